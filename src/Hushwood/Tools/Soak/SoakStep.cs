namespace Hushwood.Tools.Soak;

/// <summary>One step of a soak game's script.</summary>
public abstract record SoakStep;

/// <summary>A runner line that needs no answer: a hold on the controls, a key, a teleport, a wait.</summary>
public sealed record SendStep(string Line) : SoakStep;

/// <summary>Click the on-screen button on the object of that name, if it is showing then.</summary>
public sealed record PressStep(string Button) : SoakStep;

/// <summary>Look over the whole scene and the frame times so far.</summary>
public sealed record ObserveStep : SoakStep;
