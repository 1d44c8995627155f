using Platform.Synth;

namespace Game;

/// <summary>The street's engines, horns and the bus bell, synthesised on first use and kept for the run.</summary>
public static class AmbientSounds
{
    static AudioClip? carEngine, busEngine, planeDrone, carHorn, busHorn, busBell;

    static AudioClip Kept(ref AudioClip? cache, Func<AudioClip> make) => Object.IsAlive(cache) ? cache : cache = make();

    /// <summary>A small petrol engine idling along: a buzzing low saw over a throaty pulse, a second's seamless loop.</summary>
    public static AudioClip CarEngine => Kept(ref carEngine, static () => Loop("car engine", 1f,
        Drone(Waveform.Saw, 46f, 0.35f, Filter.LowPass(320f)),
        Drone(Waveform.Square, 92f, 0.12f, Filter.LowPass(500f)),
        Drone(Waveform.PinkNoise, 0f, 0.08f, Filter.LowPass(700f))));

    /// <summary>A big diesel: lower, rougher and louder than a car.</summary>
    public static AudioClip BusEngine => Kept(ref busEngine, static () => Loop("bus engine", 1f,
        Drone(Waveform.Saw, 33f, 0.4f, Filter.LowPass(260f)),
        Drone(Waveform.Square, 66f, 0.15f, Filter.LowPass(420f)),
        Drone(Waveform.PinkNoise, 0f, 0.12f, Filter.BandPass(300f, 0.8f))));

    /// <summary>A distant propeller plane: two close saws beating, wind noise under them.</summary>
    public static AudioClip PlaneDrone => Kept(ref planeDrone, static () => Loop("plane drone", 2f,
        Drone(Waveform.Saw, 88f, 0.2f, Filter.LowPass(600f)),
        Drone(Waveform.Saw, 89.5f, 0.2f, Filter.LowPass(600f)),
        Drone(Waveform.PinkNoise, 0f, 0.15f, Filter.BandPass(450f, 0.7f))));

    /// <summary>A bright two-note car horn.</summary>
    public static AudioClip CarHorn => Kept(ref carHorn, static () => Horn("car horn", 415f, 523f, 0.45f));

    /// <summary>A deep bus horn, held longer.</summary>
    public static AudioClip BusHorn => Kept(ref busHorn, static () => Horn("bus horn", 294f, 370f, 0.8f));

    /// <summary>The bus's ding-dong as it pulls up.</summary>
    public static AudioClip BusBell => Kept(ref busBell, static () =>
    {
        var recipe = new SoundRecipe("bus bell") { echo = new Echo(0.11f, 0.2f) };
        recipe.layers.Add(new SoundLayer { waveform = Waveform.Sine, frequency = 880f, envelope = Envelope.Percussive(0.5f), duration = 0.5f, gain = 0.4f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.Sine, frequency = 698f, start = 0.35f, envelope = Envelope.Percussive(0.7f), duration = 0.7f, gain = 0.4f });
        return recipe.Render();
    });

    static SoundLayer Drone(Waveform waveform, float frequency, float gain, Filter filter) => new()
    {
        waveform = waveform, frequency = frequency, filter = filter, gain = gain,
        envelope = new Envelope(0f, 0f, 1f, 0f),
    };

    static AudioClip Loop(string name, float seconds, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name) { sampleRate = SoundRecipe.compactRate, length = seconds, loop = true };
        foreach (var layer in layers)
        {
            layer.duration = seconds;
            recipe.layers.Add(layer);
        }
        return recipe.Render();
    }

    static AudioClip Horn(string name, float low, float high, float seconds)
    {
        var recipe = new SoundRecipe(name) { sampleRate = SoundRecipe.compactRate };
        foreach (float f in new[] { low, high })
            recipe.layers.Add(new SoundLayer
            {
                waveform = Waveform.Square, pulseWidth = 0.4f, frequency = f, filter = Filter.LowPass(2400f),
                envelope = new Envelope(0.01f, 0.05f, 0.9f, 0.06f), duration = seconds, gain = 0.22f,
            });
        return recipe.Render();
    }
}
