/*
 * Checks the Hermes event bus: who is called, in what order and with what argument, and what is
 * logged when a call does not fit the subscriptions. Tests subscribe handlers under enumeration
 * values, broadcast, and compare recorded calls, Hermes.Count and the log lines. Handlers take no
 * argument, one value or an array, and the broadcast must have the same form. The bus is reached
 * through static methods, so the harness field, made anew for each test, is what keeps
 * subscriptions from leaking between tests.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class HermesTests
{
    enum OtherEvent { First, Second, SameValueAsStartGame = 2 }

    /// <summary>
    /// Subscribes for as long as the component lives. The two method-group conversions make
    /// separate delegates, but these compare equal because target and method match, so the removal
    /// finds the subscription.
    /// </summary>
    sealed class StartGameListener : Component
    {
        public int calls;
        protected override void Awake() => Hermes.AddListener(HermesEvent.StartGame, OnStartGame);
        protected override void OnDestroy() => Hermes.RemoveListener(HermesEvent.StartGame, OnStartGame);
        void OnStartGame() => calls++;
    }

    // The bus and the log belong to a world; each test has its own.
    readonly Harness _h = new();

    /// <summary>
    /// Covers both ways of having no subscriber: an id never used, and one whose last handler has
    /// left. Each gives the same warning, hence two lines. The handler is kept in a variable
    /// because a second, identical lambda would be a different delegate and would not be removed.
    /// </summary>
    [Fact]
    public void Broadcast_of_an_id_without_subscribers_warns_and_calls_nothing()
    {
        int calls = 0;
        Action handler = () => calls++;
        Hermes.Broadcast(HermesEvent.GameWin);
        Hermes.AddListener(HermesEvent.GameWin, handler);
        Hermes.RemoveListener(HermesEvent.GameWin, handler);
        Hermes.Broadcast(HermesEvent.GameWin);

        Assert.Equal(0, calls);
        Assert.Equal(0, Hermes.Count());
        var warnings = Log.Lines.FindAll(l => l.level == LogLevel.Warning);
        Assert.Equal(new[] { "Evento no Asignado = GameWin", "Evento no Asignado = GameWin" }, warnings.ConvertAll(l => l.text));
    }

    /// <summary>
    /// The two MouseUp handlers prove the order. The array handler is called once with the whole
    /// array, not once per element.
    /// </summary>
    [Fact]
    public void Handlers_are_called_in_subscription_order_with_the_argument()
    {
        var calls = new List<string>();
        Hermes.AddListener(HermesEvent.MouseUp, () => calls.Add("a"));
        Hermes.AddListener(HermesEvent.MouseUp, () => calls.Add("b"));
        Hermes.AddListener<bool>(HermesEvent.GameButtonsStatus, on => calls.Add($"status {on}"));
        Hermes.AddListenerArray<int>(HermesEvent.DisableGameGhost, xs => calls.Add($"ints {string.Join(",", xs)}"));

        Hermes.Broadcast(HermesEvent.MouseUp);
        Hermes.Broadcast(HermesEvent.GameButtonsStatus, false);
        Hermes.BroadcastArray(HermesEvent.DisableGameGhost, new[] { 3, 4 });

        Assert.Equal(new[] { "a", "b", "status False", "ints 3,4" }, calls);
    }

    /// <summary>
    /// The three calls pass no argument, an int and a bool array to a handler that wants one bool.
    /// Unlike a broadcast without subscribers, which warns, a mismatch here leaves no trace in the
    /// log.
    /// </summary>
    [Fact]
    public void Broadcast_with_another_signature_calls_nothing_and_writes_nothing()
    {
        int calls = 0;
        Hermes.AddListener<bool>(HermesEvent.GameButtonsStatus, _ => calls++);

        Hermes.Broadcast(HermesEvent.GameButtonsStatus);
        Hermes.Broadcast(HermesEvent.GameButtonsStatus, 5);
        Hermes.BroadcastArray(HermesEvent.GameButtonsStatus, new[] { true });

        Assert.Equal(0, calls);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_destroyed_subscriber_leaves_and_only_the_other_is_called()
    {
        var h = new Harness();
        var kept = new SceneObject("Lights").AddComponent<StartGameListener>();
        var gone = new SceneObject("Inventory").AddComponent<StartGameListener>();
        EngineObject.Destroy(gone.sceneObject);
        // OnDestroy, which unsubscribes, has run by the end of this frame, so the broadcast below
        // finds only the kept listener.
        h.Step();

        Hermes.Broadcast(HermesEvent.StartGame);

        Assert.Equal(1, kept.calls);
        Assert.Equal(0, gone.calls);
        Assert.Equal(1, Hermes.Count());
    }

    /// <summary>
    /// The error must name the id in its closing " Evento: " part and also before it, so the
    /// closing part is cut off for the second check. The handler under StartGame stays subscribed.
    /// </summary>
    [Fact]
    public void Unsubscribing_from_an_id_without_entry_writes_the_error_and_changes_nothing()
    {
        Action handler = () => { };
        Hermes.AddListener(HermesEvent.StartGame, handler);

        Hermes.RemoveListener(HermesEvent.ChangeLanguage, handler);

        var error = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.EndsWith(" Evento: ChangeLanguage", error.text);
        Assert.Contains("ChangeLanguage", error.text[..^" Evento: ChangeLanguage".Length]);
        Assert.Equal(1, Hermes.Count());
    }

    /// <summary>
    /// Subscriptions are not merged: the first broadcast makes 2 calls, and after one removal the
    /// second adds 1, which gives 3.
    /// </summary>
    [Fact]
    public void Subscribing_twice_calls_twice_and_one_unsubscribe_leaves_one()
    {
        int calls = 0;
        Action handler = () => calls++;
        Hermes.AddListener(HermesEvent.EnableMachineLight, handler);
        Hermes.AddListener(HermesEvent.EnableMachineLight, handler);
        Hermes.Broadcast(HermesEvent.EnableMachineLight);
        Assert.Equal(2, calls);

        Hermes.RemoveListener(HermesEvent.EnableMachineLight, handler);
        Hermes.Broadcast(HermesEvent.EnableMachineLight);

        Assert.Equal(3, calls);
        Assert.Equal(1, Hermes.Count());
    }

    /// <summary>
    /// The enumeration's type is part of the key. If only the number counted, this broadcast would
    /// also call the StartGame handler.
    /// </summary>
    [Fact]
    public void Ids_of_different_enumerations_with_the_same_value_are_different_keys()
    {
        var calls = new List<string>();
        Hermes.AddListener(HermesEvent.StartGame, () => calls.Add("game"));
        Hermes.AddListener(OtherEvent.SameValueAsStartGame, () => calls.Add("other"));

        Hermes.Broadcast(OtherEvent.SameValueAsStartGame);

        Assert.Equal(new[] { "other" }, calls);
        Assert.Equal(2, Hermes.Count());
    }

    /// <summary>
    /// A broadcast works through the handlers present when it began: "second" still runs though
    /// "first" has just removed it, and "late" waits for the next broadcast.
    /// </summary>
    [Fact]
    public void Changes_made_during_a_broadcast_apply_from_the_next_one()
    {
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        Action first = null;
        first = () =>
        {
            calls.Add("first");
            Hermes.RemoveListener(OtherEvent.First, second);
            Hermes.AddListener(OtherEvent.First, late);
        };
        Hermes.AddListener(OtherEvent.First, first);
        Hermes.AddListener(OtherEvent.First, second);

        Hermes.Broadcast(OtherEvent.First);
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        // Without this, "first" would run again and subscribe "late" a second time.
        Hermes.RemoveListener(OtherEvent.First, first);
        Hermes.Broadcast(OtherEvent.First);
        Assert.Equal(new[] { "late" }, calls);
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so the exception has to arrive unwrapped. Handlers
    /// later in the order are skipped.
    /// </summary>
    [Fact]
    public void A_failing_handler_reaches_the_broadcaster_and_stops_the_rest()
    {
        int after = 0;
        Hermes.AddListener(OtherEvent.Second, () => throw new InvalidOperationException("boom"));
        Hermes.AddListener(OtherEvent.Second, () => after++);

        Assert.Throws<InvalidOperationException>(() => Hermes.Broadcast(OtherEvent.Second));
        Assert.Equal(0, after);
    }

    /// <summary>
    /// The signature already held under an id decides what may join it. The refused handler would
    /// add 100, so a total of 1 shows that it was not called and that the first one still was.
    /// </summary>
    [Fact]
    public void A_handler_of_another_signature_is_refused_with_an_error_and_the_id_keeps_working()
    {
        int calls = 0;
        Hermes.AddListener(HermesEvent.GameLost, () => calls++);

        Hermes.AddListener<int>(HermesEvent.GameLost, _ => calls += 100);
        Hermes.Broadcast(HermesEvent.GameLost);

        Assert.Equal(1, calls);
        Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("GameLost"));
    }
}
