namespace Hushwood.Runner;

/// <summary>A script line that cannot be played: an unknown command, a wrong argument, a missing button or object.</summary>
sealed class ScriptLineException(string problem) : Exception(problem);
