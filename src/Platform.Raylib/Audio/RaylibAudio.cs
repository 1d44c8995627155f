namespace Platform.RaylibHost;

/// <summary>Mixes the platform's audio sources through raylib's device. Created by the host after the window.</summary>
public sealed class RaylibAudio : IDisposable
{
    /// <summary>Opens the audio device; without one the game plays on silently.</summary>
    public void Open() { }

    /// <summary>Once per frame, after drawing: start, stop and refresh the voices of the live sources.</summary>
    public void Update() { }

    public void Dispose() { }
}
