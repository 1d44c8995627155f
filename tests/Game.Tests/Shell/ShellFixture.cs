/*
 * Gives a test its own save folder and reset statics, plus small menus and level lists built by
 * hand so shell logic can run without the full scene. The constructor resets, creates the folder
 * and points DataFolder at it; Dispose resets again, lets the folder go and deletes it. Levels
 * fills parallel arrays indexed by level, which IsOpen, IsLocked and Glowing read back.
 */
namespace Game.Tests.Shell;

/// <summary>A fresh engine, save folder and shell statics per test, with small hand-built menu pieces.</summary>
public sealed class ShellFixture : IDisposable
{
    /// <summary>
    /// The Guid keeps apart the folders of tests that run side by side or one after another.
    /// </summary>
    public readonly string folder = Path.Combine(Path.GetTempPath(), "shell-tests-" + Guid.NewGuid().ToString("N"));

    public ShellFixture()
    {
        ResetStatics();
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
    }

    public void Dispose()
    {
        // Statics are reset and DataFolder let go before the delete, so the folder is no longer
        // the configured one when it goes.
        ResetStatics();
        DataFolder.Configure(null);
        // A file still held open raises IOException; a leftover temp folder should not fail a test
        // that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    static void ResetStatics() => GameStatics.Reset();

    public static void Frames(int count) => Engine.RunFrames(count, 1f / 60f);

    /// <summary>A menu with one coin text, a click and a music source, and a loading panel with its bar.</summary>
    public static menuController Menu()
    {
        using (Engine.Building())
        {
            var canvas = Ui.Canvas("canvas");
            var go = new GameObject("menu");
            var menu = go.AddComponent<menuController>();
            menu.buttonSoundSource = go.AddComponent<AudioSource>();
            menu.musicSource = go.AddComponent<AudioSource>();
            menu.coins = [Ui.Label(canvas, "")];
            var panel = Ui.Node(canvas, "loading").gameObject;
            menu.loadingImage = Ui.Shape(panel.GetComponent<RectTransform>()!, "bar", ImageShape.Rectangle, Color.white);
            panel.SetActive(false);
            menu.loadingPanel = panel;
            return menu;
        }
    }

    /// <summary>A level selection with ten buttons, shown locks, disabled objective texts, hidden glows and a scroll bar.</summary>
    public static levelSelection Levels()
    {
        using (Engine.Building())
        {
            var canvas = Ui.Canvas("levels canvas");
            var selection = new GameObject("levels").AddComponent<levelSelection>();
            selection.scrollbar = Ui.Scrollbar(canvas, SliderDirection.LeftToRight);
            int n = levelSelection.levelCount;
            selection.levelButtons = new Button?[n];
            selection.locks = new GameObject?[n];
            selection.levelObjectivesText = new Text?[n];
            selection.glowEffect = new GameObject?[n];
            for (int i = 0; i < n; i++)
            {
                selection.levelButtons[i] = Ui.Button(canvas, "level " + i);
                selection.locks[i] = Ui.Node(canvas, "lock " + i).gameObject;
                var text = Ui.Label(canvas, "objective " + i);
                // The text is hidden by its enabled flag, not SetActive, because IsOpen and
                // IsLocked read that flag.
                text.enabled = false;
                selection.levelObjectivesText[i] = text;
                var glow = Ui.Node(canvas, "glow " + i).gameObject;
                glow.SetActive(false);
                selection.glowEffect[i] = glow;
            }
            return selection;
        }
    }

    public static bool IsOpen(levelSelection selection, int i) =>
        selection.levelButtons[i]!.interactable && !selection.locks[i]!.activeSelf && selection.levelObjectivesText[i]!.enabled;

    /// <summary>
    /// Not the opposite of IsOpen: a level with a clickable button and its lock still shown is
    /// neither, so a half-updated level fails both checks.
    /// </summary>
    public static bool IsLocked(levelSelection selection, int i) =>
        !selection.levelButtons[i]!.interactable && selection.locks[i]!.activeSelf && !selection.levelObjectivesText[i]!.enabled;

    public static int[] Glowing(levelSelection selection) =>
        Enumerable.Range(0, levelSelection.levelCount).Where(i => selection.glowEffect[i]!.activeSelf).ToArray();

    /// <summary>
    /// The name must stand in both logs, and the quotes around it demand the whole name: "win" does
    /// not match "window".
    /// </summary>
    public static bool Logged(string eventName) =>
        DesignEvents.ReadAll().Any(line => line.Contains('"' + eventName + '"'))
        && AnalyticsEvents.ReadAll().Any(line => line.Contains('"' + eventName + '"'));
}
