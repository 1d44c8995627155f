namespace Platform;

/// <summary>
/// What the host plays for one voice this frame. <paramref name="gain"/> already holds the source's volume,
/// the one-shot's scale, mute, distance fall-off and the listener's volume; <paramref name="pan"/> runs from
/// −1 (left) to +1 (right); <paramref name="time"/> is the position in the clip, in seconds.
/// </summary>
internal readonly record struct VoiceMix(int id, AudioClip clip, float gain, float pan, float pitch, bool loop, bool paused, double time);
