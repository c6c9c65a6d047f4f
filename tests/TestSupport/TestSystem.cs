using Kestrow.Systems.Core;
using Kestrow.Systems.Utility;

namespace HotelTestSupport;

/// <summary>
/// A system for handler tests: it counts its initialisations and reports ready inside
/// <see cref="Initialize"/>, or only when <see cref="ReportReady"/> is called (a later, asynchronous step).
/// </summary>
public sealed class TestSystem : KestrowSystem
{
    public bool ReadyInsideInitialize { get; set; } = true;

    public int InitializeCount { get; private set; }

    public List<string>? Journal { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        InitializeCount++;
        Journal?.Add(name);
        if (ReadyInsideInitialize)
        {
            onSystemInitialized.Fire();
        }
    }

    public void ReportReady() => onSystemInitialized.Fire();
}
