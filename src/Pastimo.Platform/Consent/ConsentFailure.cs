namespace Pastimo.Platform.Consent;

/// <summary>Why a step of gathering consent failed.</summary>
public sealed record ConsentFailure(string Message);
