namespace Platform;

/// <summary>How a panel enters and leaves: a fade, a scale pop, or a slide in from an edge (each with a fade).</summary>
public enum PanelAnimation { Fade, Pop, SlideFromBottom, SlideFromTop, SlideFromLeft, SlideFromRight }
