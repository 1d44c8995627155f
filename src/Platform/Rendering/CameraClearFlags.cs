namespace Platform;

/// <summary>What a camera clears its viewport to before drawing.</summary>
public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4, Color = SolidColor }
