namespace Pastimo.Platform.Sharing;

/// <summary>What is being shared, and the title of the list of apps to share it with.</summary>
public sealed record ShareRequest(string MediaType, string Title, string Text, string ChooserTitle);
