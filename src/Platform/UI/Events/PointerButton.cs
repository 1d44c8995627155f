namespace Platform;

/// <summary>Which button a pointer event belongs to; touches count as the left button.</summary>
public enum PointerButton { Left, Right, Middle }
