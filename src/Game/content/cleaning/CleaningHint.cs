using Hotel.Content.Art;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The cleaning screen's guide: one line saying what to do in the step being played, and the row of
/// the scene's steps, the ones done in green and the one in play lit. It looks at the session once a
/// frame and changes the screen only when the step in play has changed.
/// </summary>
public sealed class CleaningHint : Component
{
    internal CleaningHandler? _session;

    internal ScreenText? _line;

    /// <summary>The row's slots, left to right; those past the scene's steps are hidden.</summary>
    internal Image[] _slots = [];

    internal ScreenText[] _names = [];

    private CleaningProcessHandler? _scene;
    private CleaningProcess? _step;
    private bool _brushPhase;

    /// <summary>What the line says while <paramref name="step"/> is played.</summary>
    public static string HintFor(CleaningProcess step) => step switch
    {
        BedCleaning => "Tap the bed to smooth the blanket",
        TvCleaning => "Tap the TV to set it straight",
        AcCleaning => "Tap the air conditioner to open it",
        AcDirtCleaning => "Tap each dirt patch to wipe it away",
        BroomCleaning => "Drag the broom to sweep the trash out",
        WcCleaning { _bottle.IsDone: true } => "Drag the brush to scrub the toilet",
        WcCleaning => "Drag the spray bottle over the toilet",
        _ => "Clean the room",
    };

    /// <summary>The step's short name in the row.</summary>
    public static string NameOf(CleaningProcess step) => step switch
    {
        BedCleaning => "BED",
        TvCleaning => "TV",
        AcCleaning => "AIR",
        AcDirtCleaning => "FILTER",
        BroomCleaning => "FLOOR",
        WcCleaning => "TOILET",
        _ => "STEP",
    };

    protected override void OnUpdate()
    {
        var scene = _session?.CurrentProcess;
        var step = scene?.CurrentProcess;
        var brushPhase = step is WcCleaning { _bottle.IsDone: true };
        if (scene == _scene && step == _step && brushPhase == _brushPhase)
        {
            return;
        }

        (_scene, _step, _brushPhase) = (scene, step, brushPhase);
        if (_line is not null)
        {
            _line.Text = step is not null ? HintFor(step) : scene is { IsComplete: true } ? "All clean!" : "";
        }

        ShowRow(scene);
    }

    private void ShowRow(CleaningProcessHandler? scene)
    {
        var steps = scene?.GetProcesses() ?? [];
        for (var i = 0; i < _slots.Length; i++)
        {
            var shown = i < steps.Length;
            _slots[i].SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var step = steps[i];
            _slots[i].Color = step.IsDone ? HotelPalette.Play : step == _step ? HotelPalette.Banner : HotelPalette.PanelEdge;
            if (i < _names.Length)
            {
                _names[i].Text = NameOf(step);
                _names[i].Color = step.IsDone || step == _step ? Color.White : HotelPalette.InkSoft;
            }
        }
    }
}
