namespace Game;

/// <summary>The objectives panel: the level's objective, typed out.</summary>
public class Mission_objective : TypewriterPanel;
