/*
 * Drives each spike trap alone in a TrapBench, one physics step of 1/32 s per frame, and judges it
 * by what can be read from outside: local position, box volume, sounds and a few public
 * properties. The timed spikes are watched through NextMoveIn, which flips when a move ends, so
 * the tests time rests and sounds by that flip. The plate spikes need a tagged player body, which
 * PlayerNear makes and the tests move on and off the plate, with FramesUntil measuring the delay.
 * Spans of time are written as frame counts, so a changed bench step would shift them all.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Spikes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The spike traps go in and out as their tables say, switch their box volumes, and answer the player's plates.</summary>
public sealed class SpikeTrapTests
{
    private const float Step = TrapBench.Step;

    // class, values, position when in, position when out, box switched with the spike?, first move in?
    public static TheoryData<string, string, Vector3, Vector3, bool, bool> TimedSpikes => new()
    {
        { "ZeminDiken", "girisPosizyon=-0.7 cikisPosizyon=0", new(0f, -0.7f, 0f), new(0f, 0f, 0f), true, true },
        // placed where the values say, wherever that lies beyond the done test
        { "ZeminDiken", "girisPosizyon=-0.9 cikisPosizyon=0.2", new(0f, -0.9f, 0f), new(0f, 0.2f, 0f), true, true },
        { "DuvarDiken", "girisPosizyon=-0.8 cikisPosizyon=0", new(0f, 0f, -0.8f), new(0f, 0f, 0f), true, false },
        { "Tuzak2", "yukariAsagiDikenAktif=false", new(0f, 2.3f, -0.8f), new(0f, 2.3f, 0f), false, false },
        { "Tuzak2", "yukariAsagiDikenAktif=true", new(0f, -1.3f, 0f), new(0f, -0.1f, 0f), true, false },
        { "Tuzak3", "otomatikAktif=false", new(0f, 2.3f, -1.7f), new(0f, 2.3f, 0f), false, false },
        { "Tuzak3", "otomatikAktif=true", new(0f, -2.6f, 0f), new(0f, -0.1f, 0f), false, false },
    };

    /// <summary>
    /// Plays 256 frames (8 s) and notes when the spike moves and when it reaches an end, then
    /// checks place, box, order and rests from those two lists. The two waits differ on purpose:
    /// with equal ones, a trap that swapped them would still pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimedSpikes))]
    public void Timed_spikes_rest_for_their_waits_at_each_end_with_the_volume_off_while_in(
        string className, string values, Vector3 inPlace, Vector3 outPlace, bool switchesBox, bool firstIn)
    {
        const float inWait = 0.5f, outWait = 1f;
        var bench = new TrapBench(className, $"{values} girisBeklemeZaman={inWait} cikisBeklemeZaman={outWait} " + Delay(className, 0f));
        var spike = bench.Trap.transform;
        var box = bench.Trap.GetComponent<BoxCollider>()!;
        var arrivals = new List<(float Time, bool In)>();
        var starts = new List<float>();
        // The flip of this value is the only sign of an arrival used here, so the value before the
        // first frame has to be read before stepping.
        var nextIn = NextIn(bench.Trap);
        var last = spike.localPosition;
        var firstMoveIn = (bool?)null;
        for (var frame = 1; frame <= 8 * 32; frame++)
        {
            bench.Frames(1);
            // 1/32 is exact in binary, so frame times carry no rounding and can be compared
            // directly.
            var now = frame * Step;
            // Collects each frame in which the spike moved, not just the first of a move; the rest
            // check below picks out the first one after an arrival.
            if (spike.localPosition != last && (arrivals.Count == 0 || arrivals[^1].Time < now)) starts.Add(now);
            last = spike.localPosition;
            if (NextIn(bench.Trap) == nextIn) continue;
            nextIn = NextIn(bench.Trap);
            // The property tells of the move to come: once it says the next move is out, the spike
            // has just arrived in.
            var arrivedIn = !nextIn;
            firstMoveIn ??= arrivedIn;
            arrivals.Add((now, arrivedIn));
            TrapBench.Near(arrivedIn ? inPlace : outPlace, spike.localPosition, $"{className} placed on reaching the end");
            // Checked in the very frame of arrival, so a box that switches a frame late fails. A
            // switching spike has its volume on at the out end and off at the in end.
            if (switchesBox) Assert.Equal(!arrivedIn, box.enabled);
            else Assert.True(box.enabled, "this spike keeps its box volume on");
        }

        Assert.Equal(firstIn, firstMoveIn);
        // Four ends give at least three rests to measure, so both waits are covered.
        Assert.True(arrivals.Count >= 4, $"{className} went in and out: {arrivals.Count} ends in 8 s");
        for (var i = 1; i < arrivals.Count; i++) Assert.NotEqual(arrivals[i - 1].In, arrivals[i].In);
        // Each rest lasts the wait of the move that follows it, counted from the frame the move before ended.
        for (var i = 0; i + 1 < arrivals.Count; i++)
        {
            // After arriving in, the next move is out and so waits outWait: an arrival at 2 s must
            // be followed by movement at about 3 s. The margin is one and a half steps, 0.047 s
            // either way.
            var wait = arrivals[i].In ? outWait : inWait;
            // Strictly later, because the arrival frame is itself a frame of movement and would
            // give a rest of zero.
            var moveStarts = starts.First(time => time > arrivals[i].Time);
            Assert.InRange(moveStarts - arrivals[i].Time, wait - Step * 1.5f, wait + Step * 1.5f);
        }
    }

    /// <summary>
    /// Short waits of 0.2 s make many ends within 12 s, so copies of the sound object have to be
    /// reused. The test matches ends against starts of the clip, and counts the distinct objects
    /// that played them.
    /// </summary>
    [Theory]
    [InlineData("Tuzak2", "yukariAsagiDikenAktif=false")]
    [InlineData("Tuzak3", "otomatikAktif=true baslamaZamani=0")]
    public void Each_end_of_a_spike_blocks_run_sounds_at_the_block_from_copies_used_again_once_their_second_is_up(string className, string values)
    {
        var audio = new ThreeKeys.Platform.Audio.RecordingAudioOutput();
        var bench = new TrapBench(className, $"{values} girisBeklemeZaman=0.2 cikisBeklemeZaman=0.2", audio);
        // The sound template is read from the trap's public field by name, since the two classes
        // are handled here as plain components.
        var template = (GameObject)bench.Trap.GetType().GetField("ses")!.GetValue(bench.Trap)!;
        var clip = template.GetComponent<ThreeKeys.Platform.Audio.AudioSource>()!.clip!;
        var ends = 0;
        var nextIn = NextIn(bench.Trap);
        // Gathers each copy seen in any frame, active or put away, so its final size is the number
        // of objects made during the whole run.
        var copies = new HashSet<GameObject>();
        for (var frame = 0; frame < 12 * 32; frame++)
        {
            bench.Frames(1);
            if (NextIn(bench.Trap) != nextIn)
            {
                nextIn = NextIn(bench.Trap);
                ends++;
                // Made into a list at once because Copies walks the world's roots lazily. One
                // active copy must stand exactly at the block in the frame the end is reached.
                var sounding = Copies(bench, template).Where(copy => copy.activeSelf).ToList();
                Assert.Contains(sounding, copy => copy.transform.position == bench.Trap.transform.position);
            }
            foreach (var copy in Copies(bench, template)) copies.Add(copy);
            // A copy sounds for a second of real time and is put away.
            Assert.InRange(Copies(bench, template).Count(copy => copy.activeSelf), 0, (int)MathF.Ceiling(1f / 0.3f) + 1);
        }

        Assert.True(ends >= 20, $"{ends} ends in 12 s");
        // One start of the clip per end: a missed sound and a doubled one both break the equality.
        Assert.Equal(ends, audio.StartCount(clip));
        // At least 20 ends served by at most 5 objects is only possible if copies are used again.
        Assert.InRange(copies.Count, 1, 5);
    }

    /// <summary>
    /// Finds sound copies among the world's root objects: not the trap's own root, carrying YokEt,
    /// and with a name that begins with the template's, so a suffix on a copy's name does no harm.
    /// Put-away copies are included; callers filter on activeSelf.
    /// </summary>
    private static IEnumerable<GameObject> Copies(TrapBench bench, GameObject template)
    {
        foreach (var root in bench.World.Roots)
            if (!ReferenceEquals(root.gameObject, bench.Root) && root.gameObject.GetComponent<Game.LevelFlow.YokEt>() is not null
                && root.gameObject.name.StartsWith(template.name, StringComparison.Ordinal))
                yield return root.gameObject;
    }

    // class, start delay, seconds after which it is seen moving
    public static TheoryData<string, string, bool> StartDelays => new()
    {
        { "ZeminDiken", "baslamaZanani=2", false },
        { "DuvarDiken", "baslamaZanani=2", false },
        { "Tuzak2", "baslamaZamani=2 yukariAsagiDikenAktif=true", false },
        // the horizontal block does not wait for its delay
        { "Tuzak2", "baslamaZamani=2 yukariAsagiDikenAktif=false", true },
        { "Tuzak3", "baslamaZamani=2 otomatikAktif=false", true },
    };

    /// <summary>
    /// Both waits are zero, so only the start delay can hold the spike. The first 60 frames are
    /// 1.875 s, just short of the 2 s delay; 40 more bring it to 3.125 s, when every class must
    /// have left its start.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartDelays))]
    public void A_start_delay_holds_the_spike_unless_it_runs_out_of_the_wall(string className, string values, bool movesEarly)
    {
        var bench = new TrapBench(className, $"{values} girisBeklemeZaman=0 cikisBeklemeZaman=0");
        var start = bench.Trap.transform.localPosition;
        var moved = false;
        for (var i = 0; i < 60; i++)
        {
            bench.Frames(1);
            // Keeps an early move on record even if the spike is back at its start when the loop
            // ends.
            moved |= bench.Trap.transform.localPosition != start;
        }
        Assert.Equal(movesEarly, moved);

        bench.Frames(40);
        Assert.NotEqual(start, bench.Trap.transform.localPosition);
    }

    /// <summary>
    /// Runs both traps past their 1 s delay (40 frames are 1.25 s), then hides and shows their
    /// roots. The floor spike must lose its armed state and wait again, while the wall spike stays
    /// armed.
    /// </summary>
    [Fact]
    public void Floor_spikes_start_again_each_time_their_maze_is_shown_and_wall_spikes_do_not()
    {
        var floor = new TrapBench("ZeminDiken", "baslamaZanani=1 girisBeklemeZaman=0 cikisBeklemeZaman=0");
        var wall = new TrapBench("DuvarDiken", "baslamaZanani=1 girisBeklemeZaman=0 cikisBeklemeZaman=0");
        floor.Frames(40);
        wall.Frames(40);
        Assert.True(((ZeminDiken)floor.Trap).Armed);

        floor.Root.SetActive(false);
        floor.Root.SetActive(true);
        wall.Root.SetActive(false);
        wall.Root.SetActive(true);

        Assert.False(((ZeminDiken)floor.Trap).Armed);
        // The reset covers the direction too: whichever way the spike was heading, it begins again
        // with the move in.
        Assert.True(((ZeminDiken)floor.Trap).NextMoveIn);
        Assert.True(((DuvarDiken)wall.Trap).Armed);
        // 33 frames are 1.03 s, one frame more than the full delay counted from the moment of
        // showing.
        floor.Frames(33);
        Assert.True(((ZeminDiken)floor.Trap).Armed);
    }

    /// <summary>
    /// With no waits and no delay, a spike has nothing but the pause to hold it. Frames are still
    /// stepped while timeScale is 0, so movement that ignores the time scale would show.
    /// </summary>
    [Theory]
    [InlineData("ZeminDiken")]
    [InlineData("Tuzak2")]
    [InlineData("DuvarDiken")]
    public void Spikes_stand_still_while_the_game_is_paused(string className)
    {
        var bench = new TrapBench(className, "girisBeklemeZaman=0 cikisBeklemeZaman=0 " + Delay(className, 0f));
        bench.Frames(3);
        bench.World.Time.timeScale = 0f;
        var at = bench.Trap.transform.localPosition;

        bench.Frames(30);

        Assert.Equal(at, bench.Trap.transform.localPosition);
    }

    // class, rise delay, sink delay, moving object's position when down and when up
    public static TheoryData<string, Vector3, Vector3> TriggeredSpikes => new()
    {
        { "TriggerZeminDiken", new(0f, -0.7f, -0.015f), new(0f, 0f, -0.015f) },
        { "PlatformDiken", new(0f, -0.4f, 0f), new(0f, 0f, 0f) },
        { "Tuzak_10_11", new(0f, -0.8f, 0f), new(0f, 0f, 0f) },
    };

    /// <summary>
    /// Follows one visit to the plate: down while the player is away, up after the rise delay, up
    /// for as long as the player stands there, down after the sink delay. The box volume serves as
    /// the sign of both ends, and the position is compared in the same frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(TriggeredSpikes))]
    public void A_plate_raises_its_spikes_after_the_delay_and_they_sink_after_the_player_left(string className, Vector3 down, Vector3 up)
    {
        var (rise, sink) = (0.5f, 1.2f);
        // The two delays go by other parameter names in Tuzak_10_11 than in the other two classes.
        var values = className == "Tuzak_10_11" ? $"zaman={rise} girmeZamani={sink}" : $"cikisZamani={rise} girisZamani={sink}";
        var bench = new TrapBench(className, values);
        var spike = Moving(bench);
        var box = spike.GetComponent<BoxCollider>()!;
        var player = PlayerNear(bench, new Vector3(0f, 0f, 12f));

        // 64 frames are 2 s, four times the rise delay, so a spike that rose without a player
        // would be caught.
        bench.Frames(64);
        Assert.Equal(down, spike.localPosition);
        Assert.False(box.enabled, "harmless while down");

        player.transform.position = Vector3.Zero;
        var upAt = FramesUntil(bench, () => box.enabled, 64) * Step;
        // Between 16 and 24 frames: never before the delay, and at most a quarter second after it.
        Assert.InRange(upAt, rise, rise + 0.25f);
        TrapBench.Near(up, spike.localPosition, "up");

        // Standing on the plate keeps it up.
        bench.Frames(96);
        // Checked 3 s after rising, well past the 1.2 s sink delay, so the delay cannot be running
        // from the moment of the rise.
        Assert.True(box.enabled);

        // Its last rise request may still wait for the rise clock, so the sink comes its delay after that at the latest.
        player.transform.position = new Vector3(0f, 0f, 12f);
        var downAt = FramesUntil(bench, () => !box.enabled, 96) * Step;
        // With these delays the limits are 1.1 s and 1.95 s.
        Assert.InRange(downAt, sink - 0.1f, rise + sink + 0.25f);
        TrapBench.Near(down, spike.localPosition, "down");
        bench.Frames(96);
        Assert.False(box.enabled, "rests down once the plate is left");
    }

    /// <summary>
    /// Puts a character controller with another tag in the trap's world and waits 2 s, ten times
    /// the rise delay. The tag is what must keep the plate from answering.
    /// </summary>
    [Fact]
    public void Only_the_player_presses_a_plate()
    {
        var bench = new TrapBench("TriggerZeminDiken", "cikisZamani=0.2");
        var other = bench.World.CreateObject("Zombie");
        other.tag = "zombi";
        var body = other.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 2.5f, 0f);

        bench.Frames(64);

        Assert.False(Moving(bench).GetComponent<BoxCollider>()!.enabled);
    }

    /// <summary>
    /// Counts sound objects rather than clip starts, so the check has to fall within the second for
    /// which a copy sounds.
    /// </summary>
    [Fact]
    public void A_spike_block_rising_with_its_volume_already_on_makes_no_rise_sound()
    {
        var bench = new TrapBench("Tuzak_10_11", "zaman=0.1 girmeZamani=1");
        var sensor = bench.Root.GetComponentInChildren<Tuzak_10_11_Collider>()!;
        var player = PlayerNear(bench, new Vector3(0f, 0f, 12f));
        player.transform.position = Vector3.Zero;
        FramesUntil(bench, () => Moving(bench).GetComponent<BoxCollider>()!.enabled, 64);
        Assert.Equal(1, Sounds(bench));

        // Standing on, the block is raised again and again while up: no more sounds until it has sunk.
        bench.Frames(20);
        Assert.Equal(1, Sounds(bench));
        Assert.False(sensor.dikenSes);
    }

    // half extension?, how far the points come out of the wall at most
    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 5f)]
    public void The_extending_wall_starts_after_its_delay_and_reaches_across_or_half_way(bool half, float reach)
    {
        // The delay is 1 s and the first check comes after 30 frames, 0.94 s, when the wall must
        // still be exactly at rest.
        var bench = new TrapBench("UzayanDuvarDiken", $"baslamaZamani=1 animasyonHiz=1.5 uzayanDuvarAniDegis={(half ? "true" : "false")}");
        var trap = (UzayanDuvarDiken)bench.Trap;
        var wall = bench.Root.transform.Find("Wall")!;
        var harm = wall.GetComponent<BoxCollider>()!;
        var rest = wall.localPosition;
        bench.Frames(30);
        Assert.Equal(rest, wall.localPosition);

        var furthest = float.MinValue;
        var back = 0;
        for (var i = 0; i < 6 * 32; i++)
        {
            bench.Frames(1);
            // The middle of the box's front face, taken to world space and measured from the
            // trap's root along z. With the wall's face at -5, a reach of 8 means a furthest value
            // near 3, and the half reach of 5 a value near 0.
            var points = harm.transform.TransformPoint(harm.center + new Vector3(0f, 0f, harm.size.Z / 2f)).Z - bench.Root.transform.position.Z;
            furthest = MathF.Max(furthest, points);
            if (wall.localPosition == rest) back++;
        }

        Assert.Equal(1.5f, trap.uzayanDuvarAni!.speed);
        Assert.True(trap.uzayanDuvarAni.IsInState(half ? "UzayanYarim" : "Uzayan"));
        // measured from the wall's face, half a cell behind the trap's middle
        Assert.InRange(furthest + 5f, reach - 0.3f, reach + 0.3f);
        Assert.True(back > 0, "it goes back into the wall between reaches");
    }

    /// <summary>
    /// ZeminDiken and DuvarDiken spell the parameter baslamaZanani, the other classes
    /// baslamaZamani. TrapBench looks parameters up by exact name, so the spelling has to follow
    /// the class.
    /// </summary>
    private static string Delay(string className, float seconds) =>
        className is "ZeminDiken" or "DuvarDiken" ? $"baslamaZanani={seconds}" : $"baslamaZamani={seconds}";

    /// <summary>
    /// Read by reflection because the trap is held as a Component here; the property has to stay
    /// public and keep its name in each timed class.
    /// </summary>
    private static bool NextIn(Component trap) => (bool)trap.GetType().GetProperty("NextMoveIn")!.GetValue(trap)!;

    /// <summary>The object a triggered spike moves: its own, or the block under it.</summary>
    private static Transform Moving(TrapBench bench) => bench.Trap is Tuzak_10_11 ? bench.Trap.transform.GetChild(0) : bench.Trap.transform;

    /// <summary>
    /// Makes a body the plates accept: tagged Player, with a controller 5 high centred at 2.5, so
    /// its foot is at the object's own position and placing the object at zero stands it on the
    /// plate.
    /// </summary>
    private static GameObject PlayerNear(TrapBench bench, Vector3 at)
    {
        var player = bench.World.CreateObject("Player");
        player.tag = "Player";
        var body = player.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 2.5f, 0f);
        body.radius = 1.1f;
        body.height = 5f;
        player.transform.position = at;
        return player;
    }

    /// <summary>
    /// Steps before it tests, so the result counts the frames run and is at least 1, even if the
    /// condition held already. Running out of frames throws, so callers can use the result as a
    /// time without checking it.
    /// </summary>
    private static int FramesUntil(TrapBench bench, Func<bool> condition, int most)
    {
        for (var frame = 1; frame <= most; frame++)
        {
            bench.Frames(1);
            if (condition()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"not within {most} frames");
    }

    private static int Sounds(TrapBench bench) => bench.World.FindObjectsOfType<Game.LevelFlow.YokEt>().Length;
}
