/*
 * Checks the worker's job queue, which runs one job at a time, keeps a limited number waiting and
 * shows a counter above each target with the places of its jobs. Tests offer named jobs through
 * Offer, which records when each starts, and end them with Complete, which calls the job's own
 * report. The queue moves on when that report comes, so a test controls exactly when the next job
 * begins.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Worker;

public sealed class JobQueueTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly ActionsQueue _queue;
    private readonly Transform _x;
    private readonly Transform _y;
    private readonly List<string> _started = [];
    private readonly Dictionary<string, Action?> _completions = [];

    public JobQueueTests()
    {
        var counter = new Template("JobCounter", () =>
        {
            var badge = new SceneObject("JobCounter");
            var text = badge.AddComponent(new WorldText());
            badge.AddComponent(new TaskCounter(), c => c._text = text);
            return badge;
        });
        _queue = _test.World.CreateObject("Worker").AddComponent(new ActionsQueue(), q =>
        {
            // The limit counts waiting jobs and not the running one, so up to three jobs can be
            // held at once.
            q._maxActions = 2;
            q._counter = counter;
        });
        _x = _test.World.CreateObject("X").Transform;
        _x.Position = new Vector3(2f, 0f, 0f);
        _y = _test.World.CreateObject("Y").Transform;

        // The queue starts, making its counters.
        _test.Tick();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Counters_show_each_targets_places_in_the_workers_order_and_go_when_its_jobs_are_done()
    {
        // A starts at once and takes place 1, B waits at 2 and C at 3. X is the target of A and C
        // and shows "1+3".
        Offer("A", _x);
        Offer("B", _y);
        Offer("C", _x);

        Assert.Equal(["A"], _started);
        Assert.Equal(("1+3", "2"), (Counter(_x), Counter(_y)));
        Assert.Equal(new Vector3(2f, 1f, 0f), CounterObject(_x)!.Transform.Position);

        // Finishing A starts B and moves the places up: B becomes 1 and C becomes 2, so both
        // labels change.
        Complete("A");
        Assert.Equal(["A", "B"], _started);
        Assert.Equal(("2", "1"), (Counter(_x), Counter(_y)));

        Complete("B");
        _test.Tick();
        Assert.Equal(["A", "B", "C"], _started);
        Assert.Null(CounterObject(_y));
        Assert.Equal("1", Counter(_x));

        Complete("C");
        _test.Tick();
        Assert.Null(CounterObject(_x));
        Assert.False(_queue.IsBusy);
    }

    /// <summary>
    /// A limit of 2 accepts three jobs, one running and two waiting, and 1 accepts two. Zero
    /// accepts none, even though the queue is idle and the first job would not have to wait.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void Jobs_beyond_the_waiting_limit_are_refused_without_a_trace(int maxActions, int accepted)
    {
        _queue._maxActions = maxActions;
        var offered = new[] { "A", "B", "C", "D" };
        // ToArray makes the offers happen once, here. Left lazy, each later pass over the sequence
        // would offer the jobs again.
        var refused = offered.Select(name => !Offer(name, _y)).ToArray();

        Assert.Equal(offered.Length - accepted, refused.Count(r => r));
        Assert.All(refused.Take(accepted), r => Assert.False(r));
        Assert.Equal(accepted == 0 ? [] : ["A"], _started);
        Assert.Equal(accepted == 0 ? null : string.Join("+", Enumerable.Range(1, accepted)), Counter(_y));
    }

    [Fact]
    public void A_job_reporting_twice_or_after_a_level_reset_does_not_start_a_second_job_beside_the_running_one()
    {
        Offer("A", _x);
        Offer("B", _x);
        // A's report is kept to be called twice. If the second call counted, it would end B, which
        // is running by then, and X would lose its counter.
        var reportA = _completions["A"]!;
        reportA();
        reportA();
        Assert.Equal(["A", "B"], _started);
        Assert.Equal("1", Counter(_x));

        var reportB = _completions["B"]!;
        // The reset drops B while it runs. Its late report must not end C, so D is still waiting
        // and Y shows both places.
        _queue.ResetComponent();
        _test.Tick();
        Assert.Null(CounterObject(_x));

        Offer("C", _y);
        Offer("D", _y);
        reportB();
        Assert.Equal(["A", "B", "C"], _started);
        Assert.Equal("1+2", Counter(_y));
    }

    [Fact]
    public void A_counter_whose_jobs_are_done_or_dropped_is_hidden_and_shown_again_fresh_for_the_next_target()
    {
        Offer("A", _x);
        var first = CounterObject(_x)!;
        Complete("A");
        _test.Tick();
        Assert.False(first.ActiveSelf);

        Offer("B", _y);
        // The counter that served X is reused for Y, so its label and position must both be set
        // anew.
        Assert.Same(first, CounterObject(_y));
        Assert.Equal("1", Counter(_y));
        Assert.Equal(_y.Position + Vector3.UnitY, first.Transform.Position);

        Offer("C", _x);
        _queue.ResetComponent();
        Assert.Null(CounterObject(_x));
        Assert.Null(CounterObject(_y));

        Offer("D", _x);
        Offer("E", _y);
        Assert.Equal(("1", "2"), (Counter(_x), Counter(_y)));
        // One counter per target the running and waiting jobs can have, made as the queue started; none since.
        Assert.Equal(3, _test.World.FindAll<TaskCounter>(includeInactive: true).Count);
        Assert.Empty(_test.Log.Errors);
    }

    /// <summary>
    /// Labels made in advance are the rising combinations of places 1 to 5. A place of 6 is out of
    /// range and "3+1" is out of order, so these two are built on request.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("5", true)]
    [InlineData("1+3", true)]
    [InlineData("2+4+5", true)]
    [InlineData("1+2+3+4+5", true)]
    [InlineData("6", false)]
    [InlineData("3+1", false)]
    public void The_labels_of_five_places_at_once_are_made_in_advance_and_any_other_the_first_time_it_is_shown(string label, bool inAdvance)
    {
        var labels = new JobCounterLabels(places: 5);
        var text = label.ToCharArray();
        var shown = "";

        // One attempt is essential: a second would find the label already stored and measure no
        // allocation for the labels not made in advance.
        var allocated = Allocations.OfSteadyPass(() => shown = labels.Of(text), attempts: 1);

        Assert.Equal(label, shown);
        Assert.Equal(inAdvance, allocated == 0);
        // A fresh array with the same characters must return the same string, so the lookup goes
        // by content and not by array.
        Assert.Same(shown, labels.Of(label.ToCharArray()));
    }

    [Fact]
    public void A_job_that_never_reports_blocks_later_jobs_until_the_level_reset()
    {
        Offer("A", _x);
        Offer("B", _y);
        _test.Run(5f);
        Assert.Equal(["A"], _started);

        // The reset drops the stuck job and the one waiting behind it, so C starts at once and B
        // does not start at all.
        _queue.ResetComponent();
        Offer("C", _y);
        Assert.Equal(["A", "C"], _started);
    }

    /// <summary>Offers a job that records its start; returns whether the queue accepted it.</summary>
    private bool Offer(string name, Transform target)
    {
        var job = new WorkerJob(_ => _started.Add(name));
        var accepted = job.Offer(_queue, target);
        // A refused job stores null, so calling Complete for it fails the test instead of passing
        // unnoticed.
        _completions[name] = accepted ? job.Complete : null;
        return accepted;
    }

    private void Complete(string name) => _completions[name]!();

    /// <summary>
    /// Finds a counter by its position, one unit above the target, which requires targets to stand
    /// in different places. Hidden counters are left out of the search, so a finished target gives
    /// null.
    /// </summary>
    private SceneObject? CounterObject(Transform target) =>
        _test.World.FindAll<TaskCounter>().FirstOrDefault(c => c.Transform.Position == target.Position + Vector3.UnitY)?.SceneObject;

    private string? Counter(Transform target) => CounterObject(target)?.GetComponent<WorldText>()!.Text;
}
