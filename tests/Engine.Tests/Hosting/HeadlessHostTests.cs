/*
 * Checks the frame loop of the headless host: separate games on separate threads, the order of
 * callbacks and routines within a frame, and survival of a callback that throws. Making a host
 * makes it the current game of its thread, and scene objects, Rand and Ambient values then find it
 * without being passed one. Counter records what the loop calls, and the tests read its counts
 * after stepping.
 */
using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

namespace Sugarfall.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// One static field serves all games, yet each game reads back the value it set itself.
    /// </summary>
    private static readonly Ambient<string> GameName = new();

    /// <summary>
    /// Phases is public so that a test's routine can add its own entries between the callbacks and
    /// show their order.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Updates;
        public int FixedSteps;
        public readonly List<string> Phases = new();
        protected internal override void OnUpdate() { Updates++; Phases.Add("update"); }
        protected internal override void OnFixedStep() { FixedSteps++; }
        protected internal override void OnLateUpdate() => Phases.Add("late");
    }

    [Fact]
    public void TwoGamesOnTwoThreadsDoNotTouchEachOther()
    {
        // Each thread writes only its own slot, and the asserts read them after both threads have
        // been joined.
        var results = new string[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var host = new HeadlessHost(seed: i);
            GameName.Value = "game" + i;
            var counter = new SceneObject("c").AddComponent<Counter>();
            var draws = new List<int>();
            for (var f = 0; f < 200; f++)
            {
                host.Step();
                draws.Add(Rand.Range(0, 1000));
            }
            results[i] = $"{GameName.Value}:{counter.Updates}:{string.Join(",", draws.Take(3))}";
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.StartsWith("game0:200:", results[0]);
        Assert.StartsWith("game1:200:", results[1]);
        // "game0:200:" is ten characters long, so the slice from 10 leaves only the draws; the
        // differing game names cannot make this pass.
        Assert.NotEqual(results[0][10..], results[1][10..]); // different seeds, different draws
        var again = new HeadlessHost(seed: 0);
        Assert.Null(GameName.Value); // a fresh game sees none of the others' values
    }

    [Fact]
    public void PhysicsStepsFollowTheFixedStepAndEndOfFrameComesAfterLateCallbacks()
    {
        var host = new HeadlessHost();
        var counter = new SceneObject("c").AddComponent<Counter>();
        // This frame also adds "update" and "late" to Phases before any routine runs, which is why
        // the check below skips two entries.
        host.Step(); // starts the counter
        var physicsResumes = 0;
        counter.StartRoutine(Physics());
        counter.StartRoutine(EndOfFrame());
        host.StepSeconds(1f);
        // One second of 0.02 s steps is 50; one either way allows for where the frames fall
        // against the steps.
        Assert.InRange(counter.FixedSteps, 49, 51); // 0.02 s steps over about a second
        Assert.InRange(physicsResumes, 49, 51);
        Assert.Equal(["update", "late", "end", "update", "late", "end"], counter.Phases.Take(6 + 2).Skip(2));

        IEnumerator Physics()
        {
            while (true) { yield return Wait.PhysicsStep; physicsResumes++; }
        }

        IEnumerator EndOfFrame()
        {
            while (true) { yield return Wait.EndOfFrame; counter.Phases.Add("end"); }
        }
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheLoopGoesOn()
    {
        var host = new HeadlessHost();
        new SceneObject("bad").AddComponent<Throwing>();
        var good = new SceneObject("good").AddComponent<Counter>();
        host.Step(3);
        // The good object misses none of the three frames, although the other one throws in its
        // update.
        Assert.Equal(3, good.Updates);
        Assert.True(host.Context.Log.Contains("bad (Throwing).OnUpdate"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("no");
    }
}
