
namespace Kestrow.Systems.Core.Handler;

/// <summary>The systems the handler initialises, in the order they are tried, each with its preconditions.</summary>
public sealed class SystemsHandlingSequence : Asset
{
    public List<SystemData> systemsToHandle = [];

    /// <summary>Every entry becomes unhandled and every listed system not ready, in list order.</summary>
    public void Reset()
    {
        foreach (var entry in systemsToHandle)
        {
            entry.handled = false;
            entry.system.Reset();
        }
    }

    /// <summary>One system of the sequence and the systems that must be ready before it is initialised.</summary>
    public sealed class SystemData
    {
        internal KestrowSystem system;

        internal KestrowSystem[] dependentSystems;

        /// <summary>Whether the handler has called the system's Initialize in the current run.</summary>
        internal bool handled;

        public SystemData(KestrowSystem system, params KestrowSystem[] dependentSystems)
        {
            this.system = system;
            this.dependentSystems = dependentSystems;
        }
    }
}
