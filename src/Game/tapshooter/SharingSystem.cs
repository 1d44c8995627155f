using System.Collections;

namespace Game;

/// <summary>
/// The 3D share button ("BtnShare"): a shutter sound, a screenshot into the data folder's pictures, then the share.
/// On the desktop sharing means the picture is kept and the share text goes on the clipboard (or is shown when
/// there is no clipboard); the notice says where the picture went, or that it could not be written.
/// </summary>
public class SharingSystem : Behaviour
{
    public const string imageFileName = "gameshot.png";

    public AudioClip? cameraSfx;
    /// <summary>Where the outcome is told to the player.</summary>
    public Toast? notice;
    bool canTap = true;

    public override void Update()
    {
        if (!canTap || !ShooterInput.Tapped("BtnShare")) return;
        canTap = false;
        StartCoroutine(rearm());
        ShooterAudio.PlayUnlessBusy(this, cameraSfx);
        StartCoroutine(share());
    }

    IEnumerator rearm()
    {
        yield return new WaitForSeconds(2f);
        canTap = true;
    }

    /// <summary>The picture's path: the data folder's pictures.</summary>
    public static string imagePath => Path.Combine(DataFolder.path, "pictures", imageFileName);

    IEnumerator share()
    {
        string path = imagePath;
        string message = "I'm enjoying " + GameController.gameTitle + " !!";
        if (PrepareFolder(path) is { } problem)
        {
            Tell("Couldn't save the picture: " + problem + "\n" + TextHandOff(message));
            yield break;
        }
        ScreenCapture.CaptureScreenshot(path);
        yield return new WaitForSeconds(1.5f);
        if (File.Exists(path)) Debug.Log("Save Completed!! " + path);
        Tell(ShareImage(path, GameController.gameTitle, GameController.gameTitle, message));
    }

    /// <summary>
    /// Hands the picture and the text on; returns what happened, for the player. Without the picture the text alone
    /// is shared.
    /// </summary>
    public static string ShareImage(string imageFileName, string subject, string title, string message)
    {
        bool exists = File.Exists(imageFileName);
        Debug.Log("File exist : " + (exists ? "True" : "False"));
        string picture = exists ? "Picture saved to " + imageFileName : "Couldn't save the picture.";
        return picture + "\n" + TextHandOff(message);
    }

    static string TextHandOff(string message)
        => Clipboard.SetText(message) ? "Share text copied to the clipboard." : "Share text: " + message;

    /// <summary>Makes the pictures folder and clears an old picture, so that a file found later is this one; the reason when it cannot.</summary>
    static string? PrepareFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.Log("[share] cannot write " + path + ": " + e.Message);
            return "the data folder cannot be written";
        }
    }

    void Tell(string text)
    {
        Debug.Log("[share] " + text);
        if (notice) notice.Show(text);
    }
}
