namespace Game;

/// <summary>Shows a live value in a text each frame (a slider's value, the joystick's axes).</summary>
public sealed class ShowcaseReadout : Behaviour
{
    public Text? target;
    public Func<string>? read;

    public override void Update()
    {
        if (target && read is not null) target.text = read();
    }
}
