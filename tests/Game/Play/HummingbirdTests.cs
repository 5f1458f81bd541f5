/*
 * Follows the hint bird from a tap to its landing: which slot it points at, when the ghost pipe
 * shows, what it does when the slot is put right, and how a hint is paid for. BirdLevel builds a
 * level from expected notes and completes the bird before starting the attempt; Right then fills
 * slots. The tests tap the bird, run time forward, and read its hint, its movement and the target
 * it steers for. The payment tests add an overlay container and the Videos provider, and answer
 * the popups by hand. The ads controller, the current overlay and the play flags are static, so
 * these tests set up the provider they need.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Play;

public class HummingbirdTests
{
    /// <summary>
    /// A three-slot level expecting notes 17, 15 and 12 (plain pipes 3, 5 and 8), a ghost pipe on the display, and a
    /// bird with its beak 0.3 left of and 0.05 above its centre, a song voice and a wing-beat voice.
    /// </summary>
    sealed class BirdLevel
    {
        public readonly PlayFixture f;
        public readonly BirdsGhostPipe ghost;
        public Hummingbird bird => f.bird;
        public MachineFixture m => f.m;

        public BirdLevel(params int[] expected)
        {
            f = new PlayFixture(false, expected.Length, expected.Select(n => new MusicStep(n)).ToArray());
            // The expected notes double as expected lengths, from which slotIndexToPosition finds
            // the height of the stack.
            f.current.expectedLengths = expected;
            var g = new SceneObject("Bird ghost pipe", Level.gui.transform);
            g.AddComponent<SpriteRenderer>();
            g.AddComponent<Twinkle>();
            ghost = g.AddComponent<BirdsGhostPipe>();
            Level.gui.birdPoint = ghost;
            var beak = new SceneObject("Beak point", bird.transform);
            beak.transform.localPosition = new Vector3(-0.3f, 0.05f, 0);
            bird.beakPoint = beak.transform;
            // Index 0 carries the song and index 1 the wing-beat; the tests read audioSources[1]
            // to tell whether the bird is out.
            bird.audioSources = new[] { bird.sceneObject.AddComponent<AudioSource>(), bird.sceneObject.AddComponent<AudioSource>() };
            bird.sounds = new[] { PlayFixture.Clip("song", 0.5f) };
            bird.flight = PlayFixture.Clip("wings", 1f);
            bird.audioSources[1].clip = bird.flight;
            // The attempt starts only now, when the ghost, beak and voices are all in place, and
            // the step after it gives them their first frame.
            f.level.StartGame();
            f.h.Step();
        }

        /// <summary>
        /// Puts a plain pipe in a slot and waits until it has settled. A pipe of n semitones sounds
        /// note 20 - n, so 3, 5 and 8 give 17, 15 and 12. Returning this lets several slots be
        /// filled in one expression.
        /// </summary>
        public BirdLevel Right(int slot, int semitones)
        {
            m.Place(slot, m.Plain(semitones));
            m.Settle();
            return this;
        }

        /// <summary>
        /// The ghost is shown and hidden through its renderer, so this reads enabled and not
        /// whether the object is active.
        /// </summary>
        public bool ghostShown => ghost.sr.enabled;
    }

    /// <summary>
    /// Compares x and y only; depth plays no part in where the bird or the ghost should be.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual, float within = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < within, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void With_two_right_slots_the_bird_visits_both_and_stops_over_the_wrong_third_where_the_ghost_shows()
    {
        // Slot 2 gets 1 semitone, which is note 19 where 12 is expected, so it is the first wrong
        // slot.
        var b = new BirdLevel(17, 15, 12).Right(0, 3).Right(1, 5).Right(2, 1);
        b.bird.Tapped();
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        Assert.Equal(2, b.bird.pointedSlot);
        Assert.Equal(BirdStatus.flying, b.bird.movement);
        // The collider goes off with the take-off, so a pointer cannot hit the bird while it is
        // out.
        Assert.False(b.bird.coll.enabled);

        // Take-off: 0.7 s, then half a second over each right slot.
        b.f.h.RunSeconds(0.45f);
        // The checks fall midway between changes. The target moves to slot 0 at 0.7 s, slot 1 at
        // 1.2 s and slot 2 at 1.7 s, and is read at 0.45, 0.95, 1.45 and 1.95 s.
        Assert.NotEqual(b.bird.slotIndexToPosition(0), new Vector2(b.bird.target.X, b.bird.target.Y));
        b.f.h.RunSeconds(0.5f);
        AssertNear(b.bird.slotIndexToPosition(0), b.bird.target);
        b.f.h.RunSeconds(0.5f);
        AssertNear(b.bird.slotIndexToPosition(1), b.bird.target);
        b.f.h.RunSeconds(0.5f);
        AssertNear(b.bird.slotIndexToPosition(2), b.bird.target);
        // At 1.95 s the bird already heads for the wrong slot but the ghost is still hidden; by
        // 2.45 s it must be up.
        Assert.False(b.ghostShown);
        b.f.h.RunSeconds(0.5f);
        Assert.True(b.ghostShown);
        var d = b.bird.slotIndexToPosition(2);
        AssertNear(d + GUI.BIRD_HINT_OFFSET, b.ghost.transform.position);

        // The bird hovers close to the slot it points at.
        b.f.h.RunSeconds(2f);
        // The target is an exact point but the body hovers around it, so the position only has to
        // be within half a unit.
        Assert.True(Vector2.Distance(d, new Vector2(b.bird.transform.position.X, b.bird.transform.position.Y)) < 0.5f);
        Assert.Equal(BirdHint.pointing, b.bird.hint);
    }

    [Fact]
    public void Fixing_the_pointed_slot_makes_the_bird_salute_sing_and_land_back_home()
    {
        // Slot 2 is left empty, and an empty slot counts as wrong just like one with the wrong
        // pipe.
        var b = new BirdLevel(17, 15, 12).Right(0, 3).Right(1, 5);
        b.bird.Tapped();
        b.f.h.RunSeconds(3f);
        Assert.True(b.ghostShown);
        Assert.True(b.bird.audioSources[1].isPlaying, "no wing-beat while the bird is out");

        // The slot is right as soon as the pipe is in it, before the pipe has finished flying there.
        b.m.Place(2, b.m.Plain(8));
        b.f.h.Step();
        Assert.False(b.ghostShown);
        Assert.Equal(BirdHint.none, b.bird.hint);
        b.f.h.RunSeconds(1.3f);
        AssertNear(b.bird.pandaPosition, b.bird.target);
        // The bird reaches for the panda first and sings later: no song at about 1.3 s after the
        // fix, and one by about 1.6 s.
        Assert.DoesNotContain(b.m.SoundsOn(b.bird.name), s => s.clip == "song");
        b.f.h.RunSeconds(0.3f);
        Assert.Single(b.m.SoundsOn(b.bird.name), s => s.clip == "song");

        Assert.True(b.f.h.RunUntil(() => b.bird.movement == BirdStatus.standing, 20f), "the bird never landed");
        Assert.True(b.bird.coll.enabled);
        Assert.False(b.bird.audioSources[1].isPlaying, "the wing-beat goes on after landing");
        // The resting position and the sorting layer are checked a frame after the landing, once
        // the standing bird has had an update.
        b.f.h.Step();
        AssertNear(new Vector2(Hummingbird.NO_TEACHER.X, Hummingbird.NO_TEACHER.Y), b.bird.transform.position);
        Assert.All(b.bird.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal("Bird1", r.sortingLayerName));
    }

    [Fact]
    public void With_every_slot_right_the_bird_waits_over_the_panda_and_leaves_without_a_song_when_the_panda_plays()
    {
        var b = new BirdLevel(17, 15, 12).Right(0, 3).Right(1, 5).Right(2, 8);
        b.bird.Tapped();
        Assert.Equal(BirdHint.waiting, b.bird.hint);
        // -1 means that no slot is pointed at, which goes together with the waiting hint.
        Assert.Equal(-1, b.bird.pointedSlot);
        // One second is past the 0.7 s take-off, so the target is already the waiting point.
        b.f.h.RunSeconds(1f);
        AssertNear(new Vector2(-2.3f, -3f), b.bird.target);
        b.f.h.RunSeconds(3f);
        Assert.Equal(BirdHint.waiting, b.bird.hint);
        Assert.False(b.ghostShown);

        b.f.panda.playing = true;
        // The hint is dropped inside the playing setter, as no step runs in between; the new
        // target is only expected a frame later.
        Assert.Equal(BirdHint.none, b.bird.hint);
        b.f.h.Step();
        AssertNear(Hummingbird.LEAVE_LOW, b.bird.target);
        b.f.h.RunSeconds(6f);
        Assert.DoesNotContain(b.m.SoundsOn(b.bird.name), s => s.clip == "song");
        // Six seconds are enough for the bird to stop flying, though this does not ask for a
        // finished landing.
        Assert.NotEqual(BirdStatus.flying, b.bird.movement);
    }

    [Theory]
    [InlineData(15, 5)]
    [InlineData(20, 0)]
    [InlineData(8, 12)]
    public void The_beak_lands_just_left_of_the_slot_at_the_top_of_the_expected_stack(int expected, int semitones)
    {
        var b = new BirdLevel(17, expected);
        // slotIndexToPosition gives the place for the bird's centre, so the beak's offset is added
        // back before comparing with the slot.
        var p = b.bird.slotIndexToPosition(1);
        var beakFromCentre = b.bird.beakPoint.position - b.bird.transform.position;
        var beak = new Vector3(p, 0) + beakFromCentre;
        var slot = b.m.Slot(1).transform.position;
        Assert.Equal(slot.X - 0.1f, beak.X, 4);
        // The height is 0.215 for each semitone plus 0.3. Expected note 15 means 5 semitones, so
        // the beak ends 1.075 + 0.3 = 1.375 above the slot; note 20 means none and leaves just the
        // 0.3.
        Assert.Equal(slot.Y + semitones * 0.215f + 0.3f, beak.Y, 4);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Taps_while_the_panda_plays_or_the_level_is_paused_do_nothing(bool playing, bool paused)
    {
        var b = new BirdLevel(17, 15, 12);
        // A refused tap must not be counted in the saved statistics either, so the count is taken
        // before it.
        int taps = GamePrefs.saveInfo.birdTaps;
        if (playing) b.f.panda.playing = true;
        if (paused) b.f.level.paused = true;
        b.bird.Tapped();
        b.f.h.RunSeconds(1f);
        Assert.Equal(BirdHint.none, b.bird.hint);
        Assert.Equal(BirdStatus.standing, b.bird.movement);
        Assert.Equal(taps, GamePrefs.saveInfo.birdTaps);
    }

    [Fact]
    public void A_tap_through_the_pointer_asks_for_the_hint()
    {
        var b = new BirdLevel(17, 15);
        var at = b.bird.transform.position;
        // The collider gets a known size so that a tap at the bird's position is sure to hit it.
        b.bird.coll.size = new Vector2(0.6f, 0.6f);
        b.f.h.Tap(new Vector2(at.X, at.Y));
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        Assert.Equal(0, b.bird.pointedSlot);
    }

    [Fact]
    public void Without_a_video_the_hint_is_free_and_the_star_stays_in_play()
    {
        var b = new BirdLevel(17, 15);
        // With no provider there is no video to offer, so the tap leads straight to the hint
        // without a popup.
        AdsController.Initialize(null);
        int taps = GamePrefs.saveInfo.birdTaps;
        b.bird.Tapped();
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        // hummingBird is the flag that costs the bird star on a win, so it has to stay false for a
        // free hint.
        Assert.False(PlayData.hummingBird);
        Assert.False(b.bird.gaveUpStar);
        Assert.Equal(taps + 1, GamePrefs.saveInfo.birdTaps);
    }

    // A provider whose video closes as soon as it is shown.
    sealed class Videos : IAdsProvider
    {
        public bool watchToTheEnd = true;
        public int shown;
        IRewardedVideoListener _listener;
        public void Initialize(int adTypes, bool testMode) { }
        public bool IsLoaded(int adType) => adType == AdType.REWARDED_VIDEO;
        public void Show(int adType)
        {
            shown++;
            // The close is reported from inside Show, before Show returns. The listener must have
            // been set by then, or this call fails on null.
            _listener.OnRewardedVideoClosed(watchToTheEnd);
        }
        public void Hide(int adType) { }
        public void OnResume() { }
        public void SetRewardedVideoCallbacks(IRewardedVideoListener listener) => _listener = listener;
    }

    /// <summary>
    /// Popups need a container with a confirm template; the tests that expect a question call this
    /// before the tap.
    /// </summary>
    static OverlayContainer Overlays()
    {
        var o = new SceneObject("Overlays").AddComponent<OverlayContainer>();
        o.confirmTemplate = Screens.ScreensFixture.ConfirmTemplate();
        return o;
    }

    [Fact]
    public void Giving_up_the_star_pays_for_the_hint_and_later_hints_ask_the_short_question_where_no_does_nothing()
    {
        var b = new BirdLevel(17, 15);
        Overlays();
        var videos = new Videos();
        AdsController.Initialize(videos);

        b.bird.Tapped();
        var popup = Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
        Assert.Equal(TextKeys.HINT_VIDEO_OR_STAR, popup.label.key);
        // The bird waits for the answer: while the question is open there is no hint yet.
        Assert.Equal(BirdHint.none, b.bird.hint);
        // In this first question No means giving up the star, so it still buys the hint. In the
        // later, shorter question No means no hint at all.
        popup.ClickNo();
        Assert.True(b.bird.gaveUpStar);
        Assert.True(PlayData.hummingBird);
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        Assert.Equal(0, videos.shown);

        // Home again, the next tap asks only about the video.
        b.Right(0, 3);
        Assert.True(b.f.h.RunUntil(() => b.bird.movement == BirdStatus.standing && OverlayContainer.currentOverlay == null, 20f));
        b.bird.Tapped();
        popup = Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
        Assert.Equal(TextKeys.HINT_VIDEO, popup.label.key);
        popup.ClickNo();
        b.f.h.RunSeconds(1f);
        Assert.Equal(BirdHint.none, b.bird.hint);
        Assert.Equal(BirdStatus.standing, b.bird.movement);
    }

    [Fact]
    public void A_watched_video_pays_for_the_hint_keeps_the_star_and_makes_later_hints_free()
    {
        var b = new BirdLevel(17, 15);
        Overlays();
        var videos = new Videos();
        AdsController.Initialize(videos);

        b.bird.Tapped();
        ((PopupConfirm)OverlayContainer.currentOverlay).ClickYes();
        // The result reaches the bird from the ads controller's next frame.
        b.f.h.Step();
        Assert.Equal(1, videos.shown);
        // The payment is remembered on the bird, and that is why the second tap below opens no
        // question and shown stays at 1.
        Assert.True(b.bird.paidWithVideo);
        Assert.False(PlayData.hummingBird);
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        Assert.Contains(b.f.h.logLines, l => l.text == "Show Video Reward");
        Assert.Contains(b.f.h.logLines, l => l.text == "Completed Video Reward");

        b.Right(0, 3);
        Assert.True(b.f.h.RunUntil(() => b.bird.movement == BirdStatus.standing && OverlayContainer.currentOverlay == null, 20f));
        b.bird.Tapped();
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.Equal(BirdHint.pointing, b.bird.hint);
        Assert.Equal(1, videos.shown);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_gives_no_hint_and_costs_nothing()
    {
        var b = new BirdLevel(17, 15);
        Overlays();
        AdsController.Initialize(new Videos { watchToTheEnd = false });
        b.bird.Tapped();
        ((PopupConfirm)OverlayContainer.currentOverlay).ClickYes();
        b.f.h.Step();
        Assert.Equal(BirdHint.none, b.bird.hint);
        Assert.False(b.bird.paidWithVideo);
        Assert.False(PlayData.hummingBird);
        // This line is logged even when the video was cut short, so it marks the end of the
        // showing and does not prove that a reward was given.
        Assert.Contains(b.f.h.logLines, l => l.text == "Completed Video Reward");
    }

    [Fact]
    public void A_new_level_brings_a_bird_still_out_back_home_and_forgets_its_old_slot()
    {
        var b = new BirdLevel(17, 15);
        b.bird.Tapped();
        // Two seconds are enough here because slot 0 is the wrong one: no stops on the way, so the
        // ghost shows earlier than in the three-slot test.
        b.f.h.RunSeconds(2f);
        Assert.True(b.ghostShown);

        b.f.level.StartGame();
        // The hint, slot and ghost are cleared within StartGame, while the flight home takes time
        // and is waited for below.
        Assert.Equal(BirdHint.none, b.bird.hint);
        Assert.Equal(-1, b.bird.pointedSlot);
        Assert.False(b.ghostShown);
        Assert.True(b.f.h.RunUntil(() => b.bird.movement == BirdStatus.standing, 20f), "the bird never landed");
        Assert.True(b.bird.coll.enabled);
    }
}
