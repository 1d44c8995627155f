/*
 * Checks the two kinds of calls an event can hold: stored calls, kept as a target with a method
 * name and perhaps a fixed argument, and listeners added from code as delegates. A small Counter
 * component is the target and shows how often it was called and with what value.
 */
namespace Platform.Tests.UI;

public class UiEventTests
{
    sealed class Counter : Behaviour
    {
        public int count;
        public float last;
        public void Bump() => count++;
        /// <summary>
        /// Counts together with Bump, while last keeps only the latest argument.
        /// </summary>
        public void Take(float value) { count++; last = value; }
    }

    [Fact]
    public void Instantiate_points_stored_calls_at_the_copies_and_leaves_code_listeners_behind()
    {
        var ui = new UiFixture();
        var template = Ui.Button(ui.canvas, "Level", null);
        var counter = template.gameObject.AddComponent<Counter>();
        template.onClick.AddPersistentListener(counter, nameof(Counter.Bump));
        int codeCalls = 0;
        template.onClick.AddListener(() => codeCalls++);

        // The stored call must now point at the Counter on the copy, so invoking the copy leaves
        // the template's counter at 0.
        var copy = Object.Instantiate(template, ui.canvas.transform);
        copy.onClick.Invoke();

        Assert.Equal(1, copy.GetComponent<Counter>()!.count);
        Assert.Equal(0, counter.count);
        Assert.Equal(0, codeCalls);
        template.onClick.Invoke();
        Assert.Equal(1, counter.count);
        Assert.Equal(1, codeCalls);
    }

    [Fact]
    public void Stored_calls_take_the_event_value_or_a_fixed_argument_and_a_wrong_name_only_warns()
    {
        Engine.Reset();
        var warnings = new List<string>();
        Debug.sink = (type, message) => { if (type == LogType.Warning) warnings.Add(message); };
        try
        {
            var counter = new GameObject("Target").AddComponent<Counter>();
            var changed = new UiEvent<float>();
            changed.AddPersistentListener(counter, nameof(Counter.Take));
            // The fixed 7 replaces the event's value and arrives as a float. This call runs after
            // the one above, so last ends at 7 and not 0.25.
            changed.AddPersistentListener(counter, nameof(Counter.Take), 7);
            changed.AddPersistentListener(counter.gameObject, nameof(GameObject.SetActive), false);
            changed.AddPersistentListener(counter, "NoSuchMethod");
            changed.Invoke(0.25f);

            Assert.Equal(2, counter.count);
            Assert.Equal(7f, counter.last);
            Assert.False(counter.gameObject.activeSelf);
            Assert.Single(warnings);
            Assert.Contains("NoSuchMethod", warnings[0]);
        }
        finally { Debug.Reset(); }
    }
}
