namespace Platform;

/// <summary>Everything a text's layout depends on; a layout is redone only when one of these changes.</summary>
public readonly record struct TextLayoutSettings(
    string text,
    Vector2 size,
    float canvasScale,
    int fontSize,
    bool bold,
    TextAnchor alignment,
    HorizontalWrapMode horizontalOverflow,
    VerticalWrapMode verticalOverflow,
    bool bestFit,
    int minSize,
    int maxSize,
    float lineSpacing,
    int measurerGeneration);
