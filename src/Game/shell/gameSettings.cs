namespace Game;

/// <summary>The settings panel: sound and music switches and the look sensitivity, each stored the moment it changes.</summary>
public sealed class gameSettings : Behaviour
{
    public GameObject? soundOn, soundOff, musicOn, musicOff;
    public Slider? sensi;
    public AudioSource? music;
    public AudioSource? buttonSound;

    public override void Awake()
    {
        if (buttonSound) buttonSound.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        if (music) music.volume = PlayerPrefs.GetFloat(SavedKeys.music);
    }

    public override void Start()
    {
        if (PlayerPrefs.GetInt(SavedKeys.sound) == 0) ShowSwitch(soundOn, soundOff, false);
        if (PlayerPrefs.GetFloat(SavedKeys.music) == 0f) ShowSwitch(musicOn, musicOff, false);
        if (sensi) sensi.value = PlayerPrefs.GetFloat(SavedKeys.sensitivity);
    }

    public void soundButton()
    {
        bool wasOff = PlayerPrefs.GetInt(SavedKeys.sound) == 0;
        PlayerPrefs.SetInt(SavedKeys.sound, wasOff ? 1 : 0);
        ShowSwitch(soundOn, soundOff, wasOff);
        if (buttonSound) buttonSound.volume = wasOff ? 1f : 0f;
    }

    /// <summary>Switching music on plays it at full volume until the next scene start, which applies the stored 0.3.</summary>
    public void musicButton()
    {
        bool wasOn = PlayerPrefs.GetFloat(SavedKeys.music) != 0f;
        PlayerPrefs.SetFloat(SavedKeys.music, wasOn ? 0f : SavedKeys.musicOnVolume);
        if (music) music.volume = wasOn ? 0f : 1f;
        ShowSwitch(musicOn, musicOff, !wasOn);
    }

    public void setSensi()
    {
        if (sensi) PlayerPrefs.SetFloat(SavedKeys.sensitivity, sensi.value);
    }

    static void ShowSwitch(GameObject? on, GameObject? off, bool isOn)
    {
        if (on) on.SetActive(isOn);
        if (off) off.SetActive(!isOn);
    }
}
