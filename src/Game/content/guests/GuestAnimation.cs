using Hotel.Content.Core;

namespace Hotel.Content.Guests;

/// <summary>
/// How guests move: standing, walking while their walk says "move", waving at their door until
/// they walk again, and a short stamp of anger whenever a step of their patience runs out.
/// </summary>
public static class GuestAnimation
{
    public const string Idle = GuestFigure.IdleState;

    public const string Walk = GuestFigure.WalkState;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Guest");
        controller.AddFloat("velx");
        controller.AddFloat("vely");
        controller.AddBool("move");

        var idle = controller.AddState(Idle, HotelTuning.IdleCycle);
        var walk = controller.AddState(Walk, HotelTuning.WalkCycle);
        var wave = controller.AddState(ClientRoomService.WaveState, HotelTuning.WaveCycle);
        var anger = controller.AddState(AngerTimer.AngerState, HotelTuning.AngerStamp, loop: false);
        const float Blend = HotelTuning.MotionBlend;

        idle.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        walk.AddTransition(idle, Blend).When("move", AnimatorConditionMode.IfNot);
        wave.AddTransition(walk, Blend).When("move", AnimatorConditionMode.If);
        anger.AddTransition(walk, Blend, exitTime: 1f).When("move", AnimatorConditionMode.If);
        anger.AddTransition(idle, Blend, exitTime: 1f);
        return controller;
    }
}
