/*
 * Drives a runner at one obstacle at a time and judges the outcome by the tags it touches, in the
 * order it touches them. Kind and Anchor give the template and its place, Lay packs them into a
 * layout action, and Course runs that layout with moves planned at given z positions. ObstacleTags
 * then strips the contacts with ground and guards, leaving the obstacle's own. A first tag of Die
 * means a frontal hit, while a side tag without Die means a bump. The ramp and moving-train tests
 * step frames by hand where a fixed plan would not do.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Each obstacle kind: its intended move gets past, a frontal run crashes, a sideways step bumps.</summary>
public class TrackObstaclePlayTests
{
    /// <summary>
    /// The z at which each obstacle is anchored. A run ends 12 units further on, at 52, so that
    /// contacts with the obstacle's far end are recorded as well.
    /// </summary>
    const float At = 40f;
    const float Past = At + 12f;

    /// <summary>
    /// Anchor must know the same names: one missing there would quietly get the bridges' place,
    /// while one missing here throws.
    /// </summary>
    static Template Kind(string name) => name switch
    {
        "shipdie1" => TrackObstacles.ShipDie1,
        "shipdie2" => TrackObstacles.ShipDie2,
        "shipmuving" => TrackObstacles.ShipMoving,
        "barsmore" => TrackObstacles.BarSmall,
        "barbig" => TrackObstacles.BarBig,
        "barbiger" => TrackObstacles.BarBigger,
        "bridge" => TrackObstacles.Bridge,
        "bridgeleft" => TrackObstacles.BridgeLeft,
        "bridgerigh" => TrackObstacles.BridgeRight,
        "powerpoles" => TrackObstacles.PowerPoles,
        _ => throw new ArgumentException(name),
    };

    /// <summary>The anchor height the generator gives each kind, and the x it stands at for these runs.</summary>
    static (float x, float y) Anchor(string name) => name switch
    {
        "shipdie1" or "shipdie2" or "shipmuving" => (0f, 1.6f),
        "barsmore" => (0f, 0.5f),
        "barbig" => (0f, 1.4f),
        "barbiger" => (0f, 2f),
        "powerpoles" => (1.25f, 2f),
        _ => (0f, 2.4f),
    };

    static Action Lay(string name)
    {
        var (x, y) = Anchor(name);
        return Course.One(Kind(name), x, y, At);
    }

    /// <summary>The tags met, but for the track's own ground and the guards along its sides.</summary>
    static string[] ObstacleTags(Course play) =>
        play.Log.Contacts.Select(c => c.tag).Where(t => t is not (Tags.Wall or "Untagged")).ToArray();

    /// <summary>
    /// Each z is where the move begins. Jumps start 4 units before the anchor and rolls 3, while
    /// standing trains are left 10 ahead. The moving train comes towards the runner, so it is
    /// avoided as early as z 5. Bridges and poles leave the lanes themselves free and need no move.
    /// </summary>
    [Theory]
    [InlineData("shipdie1", Move.Left, 30f)]
    [InlineData("shipdie2", Move.Right, 30f)]
    [InlineData("shipmuving", Move.Left, 5f)]
    [InlineData("barsmore", Move.Jump, 36f)]
    [InlineData("barbig", Move.Roll, 37f)]
    [InlineData("barbig", Move.Jump, 36f)]
    [InlineData("barbiger", Move.Roll, 37f)]
    [InlineData("bridge", Move.None, 0f)]
    [InlineData("bridgeleft", Move.None, 0f)]
    [InlineData("bridgerigh", Move.None, 0f)]
    [InlineData("powerpoles", Move.None, 0f)]
    public void TheIntendedMovePassesWithoutAnyContact(string kind, Move move, float z)
    {
        using var play = Course.Planned(Lay(kind), 0f, Past, (z, move));
        Assert.Empty(ObstacleTags(play));
        // Without this, a run that stopped short of the obstacle would also show no contacts and
        // pass.
        Assert.True(play.Position.Z >= Past);
    }

    /// <summary>
    /// The pairs are the opposite of the passing ones: the tall bar cannot be jumped and the low
    /// one cannot be rolled under. The barbig kind is missing here because either move gets past
    /// it.
    /// </summary>
    [Theory]
    [InlineData("barbiger", Move.Jump, 36f)]
    [InlineData("barsmore", Move.Roll, 37f)]
    public void The_wrong_move_still_crashes(string kind, Move move, float z)
    {
        using var play = Course.Planned(Lay(kind), 0f, Past, (z, move));
        Assert.True(play.Died);
    }

    [Theory]
    [InlineData("shipdie1")]
    [InlineData("shipdie2")]
    [InlineData("shipmuving")]
    [InlineData("barsmore")]
    [InlineData("barbig")]
    [InlineData("barbiger")]
    [InlineData("bridge")]
    [InlineData("bridgeleft")]
    [InlineData("bridgerigh")]
    [InlineData("powerpoles")]
    public void RunningStraightIntoTheFrontTouchesDieFirst(string kind)
    {
        // Bridge piers and power poles stand between the lanes: only a runner between lanes meets them.
        float x = kind.StartsWith("bridge") || kind == "powerpoles" ? 1.25f : 0f;
        using var play = Course.Planned(Lay(kind), x, Past);
        var tags = ObstacleTags(play);
        Assert.NotEmpty(tags);
        // Only the first contact is judged, because what the runner touches after the crash says
        // nothing about the front.
        Assert.Equal(Tags.Die, tags[0]);
    }

    /// <summary>
    /// The runner starts in a neighbouring lane and steps over about a unit before the anchor, at z
    /// 38.7 to 39.4, so it meets the flank and not the front. Poles are tried from both sides
    /// because they stand between two lanes.
    /// </summary>
    [Theory]
    [InlineData("shipdie1", -2.5f, Move.Right, At - 1f, Tags.Ship)]
    [InlineData("shipdie2", 2.5f, Move.Left, At - 1f, Tags.Ship)]
    [InlineData("barsmore", -2.5f, Move.Right, At - 1.3f, Tags.ThanhChan)]
    [InlineData("barbig", 2.5f, Move.Left, At - 1.3f, Tags.ThanhChan)]
    [InlineData("barbiger", -2.5f, Move.Right, At - 1.3f, Tags.ThanhChan)]
    [InlineData("bridge", 0f, Move.Right, At - 0.6f, Tags.Cau)]
    [InlineData("bridgeleft", 0f, Move.Left, At - 0.6f, Tags.Cau)]
    [InlineData("bridgerigh", 0f, Move.Right, At - 0.6f, Tags.Cau)]
    [InlineData("powerpoles", 0f, Move.Right, At - 0.6f, Tags.ThanhChan)]
    [InlineData("powerpoles", 2.5f, Move.Left, At - 0.6f, Tags.ThanhChan)]
    public void SteppingSidewaysIntoItBumpsTheSideWithoutDie(string kind, float startX, Move move, float z, string side)
    {
        using var play = Course.Planned(Lay(kind), startX, Past, (z, move));
        var tags = ObstacleTags(play);
        Assert.NotEmpty(tags);
        Assert.Equal(side, tags[0]);
        Assert.DoesNotContain(Tags.Die, tags);
    }

    [Fact]
    public void Stepping_sideways_into_a_moving_train_bumps_its_side()
    {
        using var play = Course.Run(Lay("shipmuving"), startX: -2.5f);
        var body = GameObject.FindGameObjectsWithTag(Tags.Ship)[0].Transform;
        // The train moves, so the step cannot be planned at a fixed z; frames are run until the
        // runner is within one unit of the train's body. The limit of 600 frames keeps a missed
        // meeting from looping forever.
        for (int i = 0; i < 600 && play.Position.Z < body.Position.Z - 1f; i++) play.Host.Step();
        play.Do(Move.Right);
        play.RunTo(play.Position.Z + 6f);
        var tags = ObstacleTags(play);
        Assert.NotEmpty(tags);
        Assert.Equal(Tags.Ship, tags[0]);
        Assert.DoesNotContain(Tags.Die, tags);
    }

    /// <summary>The lower train with a standing train behind it, as the patterns always have them.</summary>
    static Action RampThenTrain(float x) => () =>
    {
        // The cars stand 8 units apart, at z 40, 48 and 56. The first one sits lower, at 0.6
        // against 1.6, and is the one the runner climbs.
        GameObject.Instantiate(TrackObstacles.Ship, new Vector3(x, 0.6f, At), Quaternion.Identity);
        GameObject.Instantiate(TrackObstacles.ShipDie1, new Vector3(x, 1.6f, At + 8f), Quaternion.Identity);
        GameObject.Instantiate(TrackObstacles.ShipDie2, new Vector3(x, 1.6f, At + 16f), Quaternion.Identity);
    };

    [Fact]
    public void Running_straight_up_the_ramp_carries_the_runner_onto_the_roofs()
    {
        using var play = Course.Run(RampThenTrain(0f));
        float roofHeight = 0f;
        for (int i = 0; i < 600 && play.Position.Z < At + 18f; i++)
        {
            play.Host.Step();
            // Overwritten every frame past z 46, so the value kept is the height at about z 58,
            // over the third car.
            if (play.Position.Z > At + 6f) roofHeight = play.Position.Y;
        }
        Assert.False(play.Died);
        Assert.False(play.Log.Bumped);
        // Together these two tags show the way taken: up the ramp first, and then along the roofs.
        Assert.True(play.Log.Touched(Tags.UpCamera));
        Assert.True(play.Log.Touched(Tags.HeadShip));
        // The lane changes' train-roof band.
        Assert.InRange(roofHeight, 3.9f, 4.3f);
        play.RunTo(At + 30f);
        Assert.False(play.Died);
        Assert.True(play.Position.Y < 1.1f, "the runner comes down again after the last car");
    }

    [Fact]
    public void Stepping_sideways_into_the_ramp_car_bumps_its_side()
    {
        // The step begins at z 41.5, already past the ramp's anchor, so the runner comes in from
        // the side and is not carried up.
        using var play = Course.Planned(RampThenTrain(2.5f), 0f, Past, (At + 1.5f, Move.Right));
        var tags = ObstacleTags(play);
        Assert.NotEmpty(tags);
        Assert.Equal(Tags.Ship, tags[0]);
        Assert.DoesNotContain(Tags.Die, tags);
    }

    [Fact]
    public void Jumping_at_a_standing_train_meets_its_front()
    {
        // Jumping 7 units ahead does not clear a standing train, which has to be avoided by
        // changing lanes.
        using var play = Course.Planned(Lay("shipdie1"), 0f, Past, (At - 7f, Move.Jump));
        Assert.True(play.Died);
    }
}
