using System.Collections;

namespace Game;

/// <summary>
/// A panel whose message types itself out on real time, one character per <see cref="speed"/> seconds, with a
/// tick per character; it restarts each time the panel is switched on and keeps typing while the game is paused.
/// </summary>
public abstract class TypewriterPanel : Behaviour
{
    public Text? text_tobeDisplayed;
    public string Char_array = "";
    public float speed = 0.04f;
    int character_index;
    WaitForSecondsRealtime? tick; // one wait reused: the loop keeps running while the panel is up
    public AudioSource? Typewritersound_source;
#pragma warning disable CS0414 // the panel's sources are gathered on switch-on, as the panel's saved layout expects, though nothing reads them yet
    AudioSource[] audios = [];
#pragma warning restore CS0414

    public string shownText => text_tobeDisplayed ? text_tobeDisplayed.text : "";

    public override void OnEnable()
    {
        character_index = 0;
        if (text_tobeDisplayed) text_tobeDisplayed.text = "";
        audios = GetComponents<AudioSource>();
        StartCoroutine(TypeText());
    }

    IEnumerator TypeText()
    {
        while (true)
        {
            if (tick is null || tick.seconds != speed) tick = new WaitForSecondsRealtime(speed);
            yield return tick;
            if (character_index > Char_array.Length) continue;
            if (text_tobeDisplayed) text_tobeDisplayed.text = Char_array[..character_index];
            character_index += 1;
            if (PlayerPrefs.GetInt(SavedKeys.sfx) == 0 && Typewritersound_source && Typewritersound_source.clip)
                Typewritersound_source.PlayOneShot(Typewritersound_source.clip, PlayerPrefs.GetInt(SavedKeys.sound));
        }
    }

    /// <summary>Shows the whole message at the next step.</summary>
    public void Skip() => character_index = Char_array.Length;
}
