using System.Globalization;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Content;

/// <summary>
/// The layer table keeps every pair a listener needs: a whole seeded match plays frame for frame the same with
/// the table as with every layer meeting every other, while the table forms fewer pairs.
/// </summary>
public class CollisionLayersTests
{
    sealed class Trace
    {
        public readonly List<string> frames = new();
        public int mostPairs;
        public string record = "";
    }

    // Stage 1 ends with the lizard, whose curse area meets turrets and rooms; stage 6 plays on the five-room map.
    [Theory]
    [InlineData(1, 21)]
    [InlineData(6, 16)]
    public void A_seeded_match_records_the_same_frames_with_the_table_as_with_every_layer_meeting(int stage, int seed)
    {
        var withTable = play(stage, seed, everyLayerMeets: false);
        var withAll = play(stage, seed, everyLayerMeets: true);
        Assert.Equal(withAll.record, withTable.record);
        Assert.Equal(withAll.frames.Count, withTable.frames.Count);
        for (int i = 0; i < withAll.frames.Count; i++)
            Assert.True(withAll.frames[i] == withTable.frames[i], $"frame {i}:\n{withAll.frames[i]}\nwith the table:\n{withTable.frames[i]}");
        Assert.True(withTable.mostPairs < withAll.mostPairs, $"{withTable.mostPairs} pairs with the table, {withAll.mostPairs} without");
    }

    static Trace play(int stage, int seed, bool everyLayerMeets)
    {
        var harness = MatchHarness.Start(seed);
        var physics = WorldPhysics.Of(harness.Engine);
        if (everyLayerMeets)
            for (int a = 0; a < WorldPhysics.LayerCount; a++)
                for (int b = 0; b < WorldPhysics.LayerCount; b++) physics.SetLayersMeet(a, b, true);
        var trace = new Trace();
        var options = new MatchOptions { speed = 3f, afterFrame = gc => note(trace, gc, physics) };
        var record = harness.play(stage, seed, options);
        Assert.True(record.passed, record.ToString());
        trace.record = record.repeatableText();
        return trace;
    }

    // What the listeners' answers move: where each enemy is and what it does, the doors, the heroes' beds and gold.
    static void note(Trace trace, GcNistel gc, WorldPhysics physics)
    {
        trace.mostPairs = Math.Max(trace.mostPairs, physics.TriggerPairCount);
        var text = new System.Text.StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"t {gc.time:R}");
        foreach (var e in gc.listEnemy)
        {
            var p = e.transform.Position;
            text.Append(CultureInfo.InvariantCulture, $"; e {p.X:R} {p.Y:R} {e.hp} {e.actionState} {e.isReachedDoor} {e.targetRoom?.name}");
        }
        if (gc.stageMap != null)
            foreach (var room in gc.stageMap.listRoom)
                text.Append(CultureInfo.InvariantCulture, $"; d {room.door?.hp} {room.isBroken}");
        foreach (var player in gc.listPlayer) text.Append(CultureInfo.InvariantCulture, $"; p {player.isSleeping} {player.gold:R}");
        trace.frames.Add(text.ToString());
    }
}
