namespace Platform;

/// <summary>The colour families of the stock buttons.</summary>
public enum ButtonStyle { Primary, Secondary, Danger, Neutral }
