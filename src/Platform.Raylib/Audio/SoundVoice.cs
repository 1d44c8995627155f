using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>A voice that plays a clip once through an alias of its upload.</summary>
internal sealed class SoundVoice : DeviceVoice
{
    public readonly ClipUpload upload;
    readonly Sound alias;

    public SoundVoice(ClipUpload upload, in VoiceMix mix)
    {
        this.upload = upload;
        alias = upload.RentAlias();
        Begin(mix);
    }

    public override bool ringsOut => true;
    public override bool sounding => Raylib.IsSoundPlaying(alias);

    protected override void SetVolume(float value) => Raylib.SetSoundVolume(alias, value);
    protected override void SetPan(float value) => Raylib.SetSoundPan(alias, value);
    protected override void SetPitch(float value) => Raylib.SetSoundPitch(alias, value);
    protected override void Play() => Raylib.PlaySound(alias);
    protected override void Pause() => Raylib.PauseSound(alias);
    protected override void Resume() => Raylib.ResumeSound(alias);

    protected override void Keep(in VoiceMix mix)
    {
        // Looping was switched on after the clip started: go round again when it ends.
        if (mix.loop && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    public override void Dispose() => upload.ReturnAlias(alias);
}
