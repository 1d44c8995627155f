using Platform.Synth;

namespace Game;

/// <summary>The first level's kitchen pranks, synthesised once per run on first use.</summary>
public static class PrankSounds
{
    static AudioClip? raid, sizzle, flood;

    /// <summary>The fridge raided: the doors' thunk, then jars, eggs and tomatoes clattering and splatting down.</summary>
    public static AudioClip Raid => raid ??= FridgeRaid();

    /// <summary>The hob turned up under the pan: a whoosh of gas, then fat spitting.</summary>
    public static AudioClip Sizzle => sizzle ??= PanSizzle();

    /// <summary>The tap wrenched full on: a squeak, then a gush that splashes down.</summary>
    public static AudioClip Flood => flood ??= SinkGush();

    static AudioClip FridgeRaid()
    {
        var recipe = new SoundRecipe("fridge raid");
        recipe.layers.Add(new SoundLayer { waveform = Waveform.Sine, frequency = 120f, frequencyEnd = 70f, envelope = Envelope.Percussive(0.18f), duration = 0.18f, gain = 0.6f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(900f), envelope = Envelope.Percussive(0.1f), duration = 0.1f, gain = 0.4f });
        // Things landing one after another: alternately a hard clack and a wet splat.
        for (int i = 0; i < 7; i++)
        {
            float at = 0.16f + i * 0.075f + i % 3 * 0.02f;
            recipe.layers.Add(i % 2 == 0
                ? new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2200f + i * 300f, 3f), envelope = Envelope.Percussive(0.05f), start = at, duration = 0.05f, gain = 0.45f }
                : new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.BandPass(700f, 1.2f, cutoffEnd: 300f), envelope = Envelope.Percussive(0.09f), start = at, duration = 0.09f, gain = 0.55f });
        }
        return recipe.Render();
    }

    static AudioClip PanSizzle()
    {
        var recipe = new SoundRecipe("pan sizzle");
        recipe.layers.Add(new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.BandPass(500f, 0.8f, cutoffEnd: 1400f), envelope = new Envelope(0.04f, 0.25f, 0.3f, 0.1f), duration = 0.3f, gain = 0.5f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(4000f), envelope = new Envelope(0.05f, 0.9f, 0.8f, 0.3f), start = 0.1f, duration = 1.1f, gain = 0.3f });
        for (int i = 0; i < 8; i++)
            recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3000f + i % 3 * 900f, 4f), envelope = Envelope.Percussive(0.02f), start = 0.18f + i * 0.11f + i % 2 * 0.04f, duration = 0.02f, gain = 0.4f });
        return recipe.Render();
    }

    static AudioClip SinkGush()
    {
        var recipe = new SoundRecipe("sink gush") { echo = new Echo(0.06f, 0.15f) };
        recipe.layers.Add(new SoundLayer { waveform = Waveform.Triangle, frequency = 1400f, frequencyEnd = 2100f, envelope = Envelope.Percussive(0.08f), duration = 0.08f, gain = 0.2f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.BandPass(700f, 0.7f, cutoffEnd: 1200f), envelope = new Envelope(0.08f, 0.8f, 0.7f, 0.3f), start = 0.06f, duration = 1.1f, gain = 0.55f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(3000f), envelope = new Envelope(0.1f, 0.8f, 0.5f, 0.3f), start = 0.06f, duration = 1.1f, gain = 0.12f });
        return recipe.Render();
    }
}
