namespace Game;

/// <summary>A warning panel, typed out like the objectives.</summary>
public class Warning : TypewriterPanel;
