namespace Platform;

/// <summary>Where ambient light comes from: the sky's colours, three set colours, or one flat colour.</summary>
public enum AmbientMode { Skybox = 0, Trilight = 1, Flat = 3, Custom = 4 }
