/*
 * Tests the CAStar search on small random grids and on hand-made ground. Finder builds a search
 * over a predicate that tells which cells are free, Find runs it and turns the path into integer
 * cells, and Flood works out independently which cells can be reached. CAStar keeps static state,
 * so Dispose resets it after each test case.
 */
using CsCheck;

namespace Tanks.Client.Tests.World;

public sealed class PathFinderTests : IDisposable
{
    private const int Side = 12;

    public void Dispose() => CAStar.ResetStatics();

    /// <summary>
    /// The origins put the grid at zero, across zero (-6 to 5) and across the largest 16-bit signed
    /// number (32762 to 32773), where packed or narrowed coordinates would collide.
    /// </summary>
    [Theory]
    [InlineData(0, CAStar.enumFindPathMode.eFindPathMode1)]
    [InlineData(-6, CAStar.enumFindPathMode.eFindPathMode1)]
    [InlineData(32762, CAStar.enumFindPathMode.eFindPathMode1)]
    [InlineData(-6, CAStar.enumFindPathMode.eFindPathMode2)]
    public void The_path_ends_at_the_goal_exactly_when_the_goal_can_be_reached(int origin, CAStar.enumFindPathMode mode)
    {
        var cell = Gen.Select(Gen.Int[origin, origin + Side - 1], Gen.Int[origin, origin + Side - 1]);
        HashSet<bool> outcomes = [];
        Gen.Select(cell.HashSet[20, 90], cell, cell).Sample((open, start, goal) =>
        {
            // The goal is always open but the start may be blocked, which is why only the second
            // cell of each step is checked for being open.
            open.Add(goal);
            var path = Find(Finder((x, y) => open.Contains((x, y)), mode: mode), start, goal);

            Assert.Equal(start, path[0]);
            Assert.All(path.Zip(path.Skip(1)), step => Assert.Contains(step.Second, Around(step.First).Where(open.Contains)));
            Assert.Equal(Flood(start, open).Contains(goal), path[^1] == goal);
            // Remembers which outcomes occurred, so that the property cannot pass on reachable
            // goals alone. The set is shared by the samples, hence the single thread.
            outcomes.Add(path[^1] == goal);
        }, iter: 400, threads: 1);
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void A_walled_in_goal_on_endless_ground_is_given_up_in_time_at_the_nearest_cell()
    {
        var clock = new SteppedClock();
        int asked = 0;
        var finder = new CAStar { Clock = clock };
        finder.SetFreeTile((x, y) =>
        {
            Assert.True(++asked < 100_000, "The search has outrun its time limit.");
            // Time passes only when a cell is asked about, so the limit is met after the same
            // number of questions on any machine.
            clock.Advance(0.001f);
            // The goal itself is free, but the ring at distance 1 is blocked. Coming from (0, 0),
            // the last free cell before the ring is (8, 0).
            return CAStar.GetDis(x, y, 10, 0) != 1;
        });

        Assert.Equal((8, 0), Find(finder, (0, 0), (10, 0))[^1]);
    }

    [Fact]
    public void A_blocked_goal_is_pulled_in_and_moved_to_the_side_that_faces_the_start()
    {
        var finder = Finder((x, y) => x < 38 && y >= 0);
        Assert.Equal((37, 0), Find(finder, (0, 0), (100, 0))[^1]);
        // The search settles for 37, yet the finder still reports the destination it was given.
        Assert.Equal(100, finder.GetDstX());
        Assert.Empty(Find(Finder(gsMainCharacter.s_fn_FreeTile), (0, 0), (5, 5)));
    }

    [Fact]
    public void Long_steps_shorten_near_the_goal_and_straight_runs_are_thinned()
    {
        // Two strides of 4 reach (8, 8); the 2 cells that remain are less than a stride and are
        // taken singly.
        Assert.Equal([(0, 0), (4, 4), (8, 8), (9, 9), (10, 10)], Find(Finder((_, _) => true, step: 4), (0, 0), (10, 10)));

        var finder = Finder((_, y) => y == 0, step: 3, CAStar.enumFindPathMode.eFindPathMode2);
        Assert.Equal([(0, 0), (3, 0), (6, 0), (7, 0)], Find(finder, (0, 0), (7, 0)));
        // One node forward and one back makes the start current again, so cutting the tail leaves
        // only the start.
        finder.PathNextNode();
        finder.RePrePathNode();
        finder.FreePathTail();
        Assert.Equal([Vector2.Zero], finder.GetAStarPath());
    }

    private static CAStar Finder(Func<int, int, bool> isFree, int step = 1, CAStar.enumFindPathMode mode = default)
    {
        // This clock stands still unless a test advances it, so the time limit cannot cut a search
        // short.
        var finder = new CAStar { Clock = new SteppedClock() };
        finder.SetFreeTile(isFree);
        finder.SetStep(step);
        finder.SetFindPathMode(mode);
        return finder;
    }

    private static List<(int, int)> Find(CAStar finder, (int X, int Y) start, (int X, int Y) goal)
    {
        finder.FindPath(start.X, start.Y, goal.X, goal.Y);
        return finder.GetAStarPath().ConvertAll(cell => ((int)cell.X, (int)cell.Y));
    }

    /// <summary>
    /// Includes diagonal neighbours and the cell itself; Flood ignores the latter because it has
    /// already been reached.
    /// </summary>
    private static IEnumerable<(int, int)> Around((int X, int Y) cell) =>
        from x in Enumerable.Range(cell.X - 1, 3) from y in Enumerable.Range(cell.Y - 1, 3) select (x, y);

    private static HashSet<(int, int)> Flood((int, int) start, HashSet<(int, int)> open)
    {
        HashSet<(int, int)> reached = [start];
        for (Queue<(int, int)> edge = new([start]); edge.TryDequeue(out var cell);)
        {
            // Add returns false for a known cell, so each cell is queued at most once and the loop
            // ends.
            foreach (var next in Around(cell).Where(open.Contains).Where(reached.Add)) edge.Enqueue(next);
        }
        return reached;
    }
}
