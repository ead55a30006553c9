namespace Pastimo.Platform.Network;

/// <summary>What is known of a running session. A matched session's name is made up by the relay.</summary>
public sealed record SessionDetails(string Name, string Region);
