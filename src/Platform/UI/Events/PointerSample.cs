namespace Platform;

/// <summary>One pointer as the input snapshot shows it this frame; a press or release is a change of <see cref="held"/>.</summary>
internal readonly record struct PointerSample(int pointerId, Vector2 position, bool held, bool canceled, Vector2 scroll);
