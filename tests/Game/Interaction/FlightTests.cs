/*
 * Steps loose pipes frame by frame along their flight legs and checks position, heading and
 * callbacks. A pipe's animation holds a queue of legs and runs the one at its head; when a leg
 * arrives it calls back and leaves the queue, and the animation is off once the queue is empty.
 * The kinds of leg differ in how they move and in when they count as arrived: some land on the
 * target, others stop near it or hand over early. The expected numbers follow from the frame time,
 * so tests that depend on it set it before stepping.
 */
using System.Numerics;
using PandaPipes.Game.Interaction;

namespace PandaPipes.Game.Tests.Interaction;

public class FlightTests
{
    /// <summary>
    /// Makes a pipe that stands in no slot, so only its animation moves it.
    /// </summary>
    static Pipe LoosePipe(MachineFixture f, Vector2 at)
    {
        var pipe = PipeFactory.CreatePipe(f.Plain(2));
        pipe.transform.localPosition = new Vector3(at, 0);
        return pipe;
    }

    static Vector2 Pos(Pipe p) => new(p.transform.localPosition.X, p.transform.localPosition.Y);

    [Theory]
    [InlineData(60f, 0.25f)]
    [InlineData(30f, 0.5f)]
    public void A_log_leg_covers_a_quarter_of_the_way_per_sixtieth_of_a_second(float fps, float fraction)
    {
        var f = new MachineFixture();
        f.h.frameTime = 1f / fps;
        var pipe = LoosePipe(f, Vector2.Zero);
        // A tilt to start with, so the zero checked after one step shows that the leg sets the
        // pipe upright at once.
        pipe.transform.localRotation = 30f;
        pipe.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(4, 0));
        f.h.Step();
        // The share grows in proportion to the frame time: at 30 frames a second it is 2 × 0.25 =
        // 0.5, not the 0.4375 that two separate quarter steps would give.
        Assert.Equal(4 * fraction, pipe.transform.localPosition.X, 4);
        Assert.Equal(0f, pipe.transform.localRotation);
        f.h.Step();
        // Each step takes its share of what is left. At 60 frames a second that is 1, then 0.75 of
        // the remaining 3, so 1.75 in all; at 30 it is 2, then 1, so 3.
        Assert.Equal(4 * (1 - (1 - fraction) * (1 - fraction)), pipe.transform.localPosition.X, 4);
    }

    [Fact]
    public void A_log_leg_lands_exactly_on_its_target_and_calls_back_once()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, new Vector2(-1, -1));
        int calls = 0;
        pipe.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(1.3f, 0.7f), () => calls++);
        Assert.True(pipe.pipeAnimation.isOn);
        Assert.True(f.h.RunUntil(() => !pipe.pipeAnimation.isOn, 2f));
        // Compared without tolerance: shares of the remaining way alone would only creep closer,
        // so the leg has to set the exact target at the end.
        Assert.Equal(new Vector3(1.3f, 0.7f, 0), pipe.transform.localPosition);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_long_frame_does_not_throw_a_pipe_past_its_target()
    {
        var f = new MachineFixture();
        // A frame of 0.2 s is 12 sixtieths, and 12 × 0.25 = 3. Without a cap at the whole way the
        // pipe would fly to x = 6 instead of 2.
        f.h.frameTime = 0.2f;
        var pipe = LoosePipe(f, Vector2.Zero);
        pipe.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(2, 0));
        f.h.Step();
        Assert.Equal(2f, pipe.transform.localPosition.X, 5);
    }

    [Fact]
    public void A_line_leg_rises_at_its_speed_and_stops_where_it_first_passes_the_target_height()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, new Vector2(0.5f, 0));
        bool arrived = false;
        pipe.pipeAnimation.OnlyDestination = new LineDestination(new Vector2(9, 1), () => arrived = true);
        f.h.Step();
        // One frame at the fixture's own frame time lifts the pipe by 0.3.
        Assert.Equal(new Vector2(0.5f, 0.3f), Pos(pipe));
        f.h.Step(3);
        Assert.True(arrived);
        // 4 × 0.3 = 1.2: past the target height, and not pulled back onto it; its x is ignored.
        Assert.Equal(1.2f, pipe.transform.localPosition.Y, 4);
        Assert.Equal(0.5f, pipe.transform.localPosition.X);
        Assert.False(pipe.pipeAnimation.isOn);
    }

    [Fact]
    public void A_leaf_leg_drifts_straight_at_its_speed_and_stops_within_one_step_of_the_target()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, Vector2.Zero);
        pipe.pipeAnimation.OnlyDestination = new LeafDestination(new Vector2(0.33f, -0.44f)) { speed = 0.1f };
        f.h.Step();
        // The target is 0.55 away in the direction (0.6, -0.8), so a step of 0.1 gives (0.06,
        // -0.08).
        Assert.Equal(new Vector2(0.06f, -0.08f), Pos(pipe), new Near(1e-5f));
        Assert.True(f.h.RunUntil(() => !pipe.pipeAnimation.isOn, 1f));
        // Five steps cover 0.5 and leave 0.05, less than another step. The leg ends there and does
        // not pull the pipe onto the target.
        Assert.Equal(0.05f, Vector2.Distance(new Vector2(0.33f, -0.44f), Pos(pipe)), 4);
    }

    [Fact]
    public void An_arc_leg_sets_off_upwards_and_bends_towards_its_target_until_it_heads_within_forty_degrees()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, Vector2.Zero);
        var arc = new ArcDestination(new Vector2(-3, 0));
        pipe.pipeAnimation.OnlyDestination = arc;
        f.h.Step();
        // The target lies 90° to the left; the heading turned 30% of the way, and the pipe moved 0.2 along it.
        Assert.Equal(90f, arc.targetAngle, 3);
        Assert.Equal(27f, arc.angle, 3);
        float rad = 27f * MathF.PI / 180f;
        // Angles are counted anticlockwise from straight up, so a positive heading points left and
        // x takes the negative sine.
        Assert.Equal(new Vector2(-MathF.Sin(rad) * 0.2f, MathF.Cos(rad) * 0.2f), Pos(pipe), new Near(1e-5f));
        Assert.True(pipe.pipeAnimation.isOn);

        Assert.True(f.h.RunUntil(() => !pipe.pipeAnimation.isOn, 1f));
        // The arc never reaches its target. It only turns the pipe roughly the right way and
        // leaves the rest to whichever leg follows.
        Assert.True(MathF.Abs(ArcDestination.DeltaAngle(arc.angle, arc.targetAngle)) < 40f);
        Assert.True(pipe.transform.localPosition.X < 0 && pipe.transform.localPosition.Y > 0);
    }

    [Fact]
    public void An_arc_leg_hands_over_once_it_points_more_than_150_degrees_from_up()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, Vector2.Zero);
        // The target lies at about -101°, which is 110° further round from 149° by the short way.
        // One turn of 30% adds about 33° and leaves some 77° to go, so the forty-degree rule
        // cannot be what ends the leg.
        var arc = new ArcDestination(new Vector2(5, -1)) { angle = 149f };
        pipe.pipeAnimation.OnlyDestination = arc;
        f.h.Step();
        Assert.True(MathF.Abs(arc.angle) > 150f);
        Assert.True(MathF.Abs(ArcDestination.DeltaAngle(arc.angle, arc.targetAngle)) > 40f);
        Assert.False(pipe.pipeAnimation.isOn);
    }

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(0f, 90f, 90f)]
    public void Angles_turn_the_short_way_round(float from, float to, float delta)
    {
        Assert.Equal(delta, ArcDestination.DeltaAngle(from, to), 3);
        // The result is not wrapped into a fixed range: halfway from 350 to 10 is 360, not 0.
        // Callers must compare such angles through DeltaAngle.
        Assert.Equal(from + delta / 2, ArcDestination.LerpAngle(from, to, 0.5f), 3);
    }

    [Fact]
    public void Only_the_head_leg_moves_one_leg_finishes_per_frame_and_legs_pushed_on_arrival_are_kept()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, Vector2.Zero);
        var order = new List<string>();
        // The pipe already stands on the first target and 0.001 from the second, so each leg can
        // arrive in the first frame it runs. That leaves the queue's own rule as the only thing
        // that spaces them out.
        var legs = PipeAnimation.V2ToLogDestinations(new[] { Vector2.Zero, new Vector2(0, 0.001f) });
        Assert.All(legs, l => Assert.IsType<LogDestination>(l));
        legs[0].callback = () =>
        {
            order.Add("first");
            // Pushing from inside a callback changes the queue while its head is being finished.
            // The new leg must go to the end and survive the removal of the finished one.
            pipe.pipeAnimation.Push(new Destination(Vector2.Zero, () => order.Add("pushed")));
        };
        legs[1].callback = () => order.Add("second");
        pipe.pipeAnimation.Destinations = legs;

        f.h.Step();
        Assert.Equal(new[] { "first" }, order);
        // The first leg is gone; the second and the pushed one remain.
        Assert.Equal(2, pipe.pipeAnimation.Destinations.Count);
        f.h.Step();
        Assert.Equal(new[] { "first", "second" }, order);
        f.h.Step();
        Assert.Equal(new[] { "first", "second", "pushed" }, order);
        Assert.False(pipe.pipeAnimation.isOn);
    }

    [Fact]
    public void Writing_the_last_leg_replaces_only_the_last_of_a_running_queue_or_starts_a_one_leg_flight()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, Vector2.Zero);
        var a = new LogDestination(new Vector2(1, 0));
        var b = new LogDestination(new Vector2(2, 0));
        var c = new LogDestination(new Vector2(3, 0));
        pipe.pipeAnimation.Destinations = new List<Destination> { a, b, c };
        var d = new LogDestination(new Vector2(4, 0));
        // Setting the last leg swaps c for d and leaves a and b untouched, so a flight under way
        // can be sent elsewhere without starting again.
        pipe.pipeAnimation.LastDestination = d;
        Assert.Equal(new Destination[] { a, b, d }, pipe.pipeAnimation.Destinations);
        // The setter also ties the leg to its pipe, which a leg needs before it can move anything.
        Assert.Same(pipe, d.pipe);
        Assert.Same(d, pipe.pipeAnimation.LastDestination);

        var idle = LoosePipe(f, Vector2.Zero);
        Assert.False(idle.pipeAnimation.isOn);
        idle.pipeAnimation.LastDestination = new LogDestination(new Vector2(0, 1));
        Assert.True(idle.pipeAnimation.isOn);
        Assert.Single(idle.pipeAnimation.Destinations);
    }

    [Fact]
    public void Where_a_pipe_is_going_is_its_last_legs_height_while_flying_and_its_own_height_at_rest()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, new Vector2(0, 0.4f));
        Assert.Equal(0.4f, pipe.yTarget);
        pipe.pipeAnimation.Destinations = new List<Destination> { new LogDestination(new Vector2(0, 2)), new LogDestination(new Vector2(0, 1)) };
        // The last leg's height counts, not the 2 of the leg now running, so a caller learns where
        // the pipe will come to rest.
        Assert.Equal(1f, pipe.yTarget);
    }

    [Fact]
    public void A_line_plus_curve_rises_then_swings_round_to_the_pointer()
    {
        var f = new MachineFixture();
        var pipe = LoosePipe(f, new Vector2(1, 0));
        bool risen = false;
        // The pointer is put in place before the flight is set up, because the last leg already
        // holds the pointer's position right after the setup.
        f.h.PointerMove(new Vector2(-2, 0.5f));
        pipe.pipeAnimation.SetupLinePlusCurve(1.5f, () => risen = true);
        var legs = pipe.pipeAnimation.Destinations;
        Assert.IsType<LineDestination>(legs[0]);
        // The rise keeps the pipe's own x and takes only the height from the argument.
        Assert.Equal(new Vector3(1, 1.5f, 0), legs[0].position);
        Assert.IsType<ArcDestination>(legs[1]);
        Assert.IsType<LogDestination>(legs[2]);
        Assert.Equal(-2f, legs[2].position.X, 3);
        Assert.Equal(0.5f, legs[2].position.Y, 3);

        Assert.True(f.h.RunUntil(() => !pipe.pipeAnimation.isOn, 3f));
        Assert.True(risen);
        Assert.Equal(-2f, pipe.transform.localPosition.X, 3);
        Assert.Equal(0.5f, pipe.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// Compares by distance, for positions that come out of sines or divisions and carry rounding
    /// errors.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;
        /// <summary>
        /// Two vectors that count as equal may differ in their bits, so a hash of their values
        /// would break the contract; one constant for all keeps it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
