namespace Code.Helpers.Constants;

/// <summary>The place for constants that belong to no one class.</summary>
public static class GlobalConstants;
