/// <summary>
/// How guests move: standing, walking while their walk says "move", waving at their door until
/// they walk again, and a short stamp of anger whenever a step of their patience runs out.
/// </summary>
public static class GuestAnimation
{
    public const string Idle = GuestFigure.IdleState;

    public const string Walk = GuestFigure.WalkState;

    private const float Blend = 0.15f;

    /// <summary>One stamp of anger, in seconds.</summary>
    private const float AngerLength = 1.1f;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Guest");
        controller.AddFloat("velx");
        controller.AddFloat("vely");
        controller.AddBool("move");

        var idle = controller.AddState(Idle, 2.4f);
        var walk = controller.AddState(Walk, 0.7f);
        var wave = controller.AddState(ClientRoomService.WaveState, 0.8f);
        var anger = controller.AddState(AngerTimer.AngerState, AngerLength, loop: false);

        idle.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        walk.AddTransition(idle, Blend).When("move", AnimatorConditionMode.IfNot);
        wave.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        anger.AddTransition(walk, Blend, exitTime: 1f).When("move", AnimatorConditionMode.If);
        anger.AddTransition(idle, Blend, exitTime: 1f);
        return controller;
    }
}
