namespace Platform.RaylibHost;

/// <summary>
/// Which of GL's faces a draw culls. The mirrored view turns the game's front faces into GL's back faces, so
/// a draw normally culls GL's front faces; a mirroring world matrix turns them once more.
/// </summary>
internal enum FaceCull
{
    /// <summary>Seen from both sides (text, particles).</summary>
    None,
    GlFront,
    GlBack,
}
