using HotelDesktop.Notifications;

namespace HotelDesktop.Tests;

/// <summary>Runs nothing: records every program and its arguments, and answers with what the test scripted.</summary>
internal sealed class ScriptedProcessRunner(Func<string, IReadOnlyList<string>, ProcessResult>? answer = null) : IProcessRunner
{
    public List<(string Program, IReadOnlyList<string> Arguments)> Runs { get; } = [];

    public ProcessResult Run(string program, IReadOnlyList<string> arguments)
    {
        Runs.Add((program, arguments.ToArray()));
        return answer?.Invoke(program, arguments) ?? new ProcessResult(0, "", "");
    }
}
