/*
 * Drives one Animator through evaluations of fixed length and checks its parameters, cross-fades,
 * automatic transitions and disabled state. xUnit builds a new instance for each case, so every
 * test starts in Idle with a fresh world and a controller from GuestController. Time passes only
 * when Evaluate calls the world's animator system. The tests therefore set a parameter or start a
 * fade first, then count steps to a known weight or state.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The fades and clip lengths that the tests time are whole multiples of this step: a 0.2 s
    /// fade takes 4 steps, and Anger's 0.5 s take 10.
    /// </summary>
    private const float Step = 0.05f;

    private static readonly int s_move = Animator.StringToHash("move");
    private static readonly int s_velx = Animator.StringToHash("velx");

    private readonly TestWorld _test = new();

    /// <summary>
    /// The field initializer has already made the world when this body runs, so World can be used
    /// here.
    /// </summary>
    public AnimatorTests() => Figure = World.CreateObject("guest").AddComponent(new Animator(), a => a.Controller = GuestController());

    private World World => _test.World;

    private Animator Figure { get; }

    public void Dispose() => _test.Dispose();

    /// <summary>Idle and Walk follow "move"; Wave loops until told otherwise; Anger plays once and returns to Idle.</summary>
    private static AnimatorController GuestController()
    {
        var controller = new AnimatorController("Guest");
        controller.AddBool("move");
        controller.AddFloat("velx");
        controller.AddFloat("vely", 0.25f);
        var idle = controller.AddState("Idle");
        var walk = controller.AddState("Walk", 0.8f);
        controller.AddState("Wave", 1.2f);
        var anger = controller.AddState("Anger", 0.5f, loop: false);
        idle.AddTransition(walk, 0.1f).When("move", AnimatorConditionMode.If);
        walk.AddTransition(idle, 0.1f).When("move", AnimatorConditionMode.IfNot);
        // Exit time counts in lengths of the state, so 1 means its end at 0.5 s; the zero-second
        // fade then puts Idle in place within the same evaluation.
        anger.AddTransition(idle, 0f, exitTime: 1f);
        return controller;
    }

    private void Evaluate(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Animators.Evaluate(Step);
        }
    }

    [Fact]
    public void Parameters_are_read_and_written_by_name_or_hash_without_allocating_and_an_unknown_one_is_reported_once()
    {
        Assert.False(Figure.GetBool("move"));
        Assert.Equal(0.25f, Figure.GetFloat("vely"));

        Figure.SetBool("move", true);
        Figure.SetFloat(s_velx, -1.5f);
        Assert.True(Figure.GetBool(s_move));
        Assert.Equal(-1.5f, Figure.GetFloat("velx"));

        // The same calls once before the count, so what the process makes on a path's first run is made.
        ExerciseParameters();

        Assert.Equal(0, Allocations.OfSteadyPass(ExerciseParameters));

        Figure.SetFloat("speed", 2f);
        Figure.SetFloat("speed", 3f);
        // "move" exists, but as a bool. A float write to it counts as an unknown parameter and
        // must leave the flag as it is: false, from the last pass of ExerciseParameters, where i
        // is 99.
        Figure.SetFloat("move", 1f);
        Assert.Equal(0f, Figure.GetFloat("speed"));
        Assert.False(Figure.GetBool("move"));
        // Two writes and one read of "speed" give a single warning, so reports are held back per
        // parameter name and not per call.
        Assert.Equal(
            ["Animator on 'guest' has no float parameter 'speed'.", "Animator on 'guest' has no float parameter 'move'."],
            _test.Log.Entries.Where(e => e.Severity == LogSeverity.Warning).Select(e => e.Line));
    }

    private void ExerciseParameters()
    {
        for (var i = 0; i < 100; i++)
        {
            Figure.SetFloat("velx", i);
            // Flipping the flag on each pass changes the conditions of the Idle and Walk
            // transitions, so the allocation count covers more than a resting state.
            Figure.SetBool(s_move, i % 2 == 0);
            _ = Figure.GetFloat(s_velx) + Figure.GetFloat("vely");
            Evaluate(1);
        }
    }

    [Theory]
    [InlineData(0, "Idle", "Wave", 0f)]
    [InlineData(1, "Idle", "Wave", 0.25f)]
    [InlineData(2, "Idle", "Wave", 0.5f)]
    [InlineData(3, "Idle", "Wave", 0.75f)]
    [InlineData(4, "Wave", null, 0f)]
    public void A_cross_fade_in_fixed_time_moves_the_weight_to_the_new_state_over_its_seconds(int steps, string current, string? next, float nextWeight)
    {
        // The weight is elapsed time over fade time: after 3 steps 0.15 / 0.2 = 0.75. At step 4
        // the fade is complete, Wave becomes the current state, and the transition weight falls
        // back to 0.
        Figure.CrossFadeInFixedTime("Wave", 0.2f);
        Evaluate(steps);

        Assert.Equal(current, Figure.CurrentState?.Name);
        Assert.Equal(next, Figure.NextState?.Name);
        Assert.Equal(nextWeight, Figure.TransitionWeight, 4);
        Assert.Equal(next is null ? 1f : 1f - nextWeight, Figure.GetStateWeight(current), 4);
        // Once the fade is over Wave weighs 1 while the expected transition weight is 0, so that 1
        // is subtracted to let one assertion serve all rows.
        Assert.Equal(nextWeight, Figure.GetStateWeight("Wave") - (next is null ? 1f : 0f), 4);
        // Wave's clock starts with the fade and is carried over when it becomes current, so it
        // reads 0.2 at step 4 and not 0.
        Assert.Equal(steps * Step, current == "Wave" ? Figure.CurrentStateTime : Figure.NextStateTime, 4);
    }

    [Theory]
    [InlineData(1, "Idle")]
    [InlineData(3, "Wave")]
    public void A_cross_fade_during_another_starts_from_the_state_with_the_larger_share(int stepsBefore, string from)
    {
        // After 1 step Wave holds 0.25 and Idle 0.75, so the new fade leaves from Idle; after 3
        // steps the shares are reversed and it leaves from Wave.
        Figure.CrossFadeInFixedTime("Wave", 0.2f);
        Evaluate(stepsBefore);

        Figure.CrossFadeInFixedTime("Anger", 0.1f);

        Assert.Equal(from, Figure.CurrentState?.Name);
        Assert.Equal("Anger", Figure.NextState?.Name);
        Assert.Equal(0f, Figure.TransitionWeight);
    }

    [Fact]
    public void Play_and_a_zero_second_cross_fade_switch_at_once_and_fading_into_the_playing_state_plays_it_again()
    {
        Evaluate(3);
        Figure.CrossFadeInFixedTime("Wave", 0f);
        Assert.Equal("Wave", Figure.CurrentState?.Name);
        Assert.False(Figure.IsInTransition);
        Assert.Equal(0f, Figure.CurrentStateTime);

        Evaluate(2);
        Figure.CrossFadeInFixedTime("Wave", 0.2f);
        Assert.Equal("Wave", Figure.NextState?.Name);
        // Wave is on both sides of the fade, so its two shares add up to the full weight.
        Assert.Equal(1f, Figure.GetStateWeight("Wave"));
        Evaluate(4);
        Assert.Equal("Wave", Figure.CurrentState?.Name);
        // The replayed Wave counts from the start of its fade, 4 steps or 0.2 s; the earlier
        // playing would stand at 0.3 s.
        Assert.Equal(0.2f, Figure.CurrentStateTime, 4);

        Figure.CrossFadeInFixedTime("Anger", 0.2f);
        Figure.Play("Idle");
        Assert.Equal("Idle", Figure.CurrentState?.Name);
        Assert.False(Figure.IsInTransition);
        Assert.Equal(0f, Figure.CurrentStateTime);

        Figure.CrossFadeInFixedTime("Dance", 0.2f);
        Assert.Equal("Idle", Figure.CurrentState?.Name);
        Assert.Contains("Animator on 'guest' has no state 'Dance'.", _test.Log.Lines);
    }

    [Fact]
    public void Automatic_transitions_follow_their_conditions_and_a_played_once_state_leaves_at_its_exit_time()
    {
        Figure.SetBool("move", true);
        Evaluate(1);
        Assert.Equal("Walk", Figure.NextState?.Name);
        // The first evaluation takes the transition, and two more cover its 0.1 s.
        Evaluate(2);
        Assert.Equal("Walk", Figure.CurrentState?.Name);

        Figure.SetBool("move", false);
        Evaluate(3);
        Assert.Equal("Idle", Figure.CurrentState?.Name);

        Figure.CrossFadeInFixedTime("Anger", 0.1f);
        Evaluate(2);
        Assert.Equal("Anger", Figure.CurrentState?.Name);
        // Anger's clock has run since its fade began: 2 + 7 steps make 0.45 s, just short of the
        // exit, and the next step reaches 0.5 s.
        Evaluate(7);
        Assert.Equal("Anger", Figure.CurrentState?.Name);
        Evaluate(1);
        Assert.Equal("Idle", Figure.CurrentState?.Name);
    }

    [Fact]
    public void A_disabled_animator_stands_still()
    {
        Figure.CrossFadeInFixedTime("Wave", 0.2f);
        Figure.Enabled = false;
        Evaluate(4);
        Assert.Equal(0f, Figure.TransitionWeight);

        Figure.Enabled = true;
        // The fade was held and not dropped: its full four steps are still to run after the
        // animator is enabled again.
        Evaluate(4);
        Assert.Equal("Wave", Figure.CurrentState?.Name);
    }
}
