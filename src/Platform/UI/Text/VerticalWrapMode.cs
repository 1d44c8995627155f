namespace Platform;

/// <summary>What happens to lines below the bottom of a text's rectangle.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
