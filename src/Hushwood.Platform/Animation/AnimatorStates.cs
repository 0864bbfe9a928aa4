namespace Hushwood.Platform.Animation;

/// <summary>
/// A creature's few named states ("idle", "walk", "attack", "die"), each a clip of one holder and the fade that
/// leads into it. Asking for the state it is already in changes nothing, so a creature may ask every frame.
/// </summary>
public sealed class AnimatorStates
{
    readonly Animation _holder;
    readonly Dictionary<string, (string clip, float fade)> _states = new(StringComparer.Ordinal);

    public AnimatorStates(Animation holder)
    {
        _holder = holder ?? throw new ArgumentNullException(nameof(holder));
    }

    public Animation Holder => _holder;

    /// <summary>The state last entered, or null before the first.</summary>
    public string? Current { get; private set; }

    /// <summary>Adds a state played by the holder's clip <paramref name="clip"/>, entered with a fade of <paramref name="fade"/> seconds (0: at once).</summary>
    public AnimatorStates Add(string state, string clip, float fade = Animation.DefaultFade)
    {
        if (string.IsNullOrEmpty(state)) throw new ArgumentException("a state needs a name", nameof(state));
        if (!_holder.HasClip(clip)) throw new ArgumentException($"state \"{state}\": '{_holder.Owner?.Name}' has no clip \"{clip}\"", nameof(clip));
        if (!float.IsFinite(fade) || fade < 0f) throw new ArgumentException($"state \"{state}\": fade {fade} must be 0 or more seconds", nameof(fade));
        _states[state] = (clip, fade);
        return this;
    }

    public bool Has(string state) => _states.ContainsKey(state);

    public bool IsIn(string state) => Current == state;

    /// <summary>The playing state of a state's clip (its speed, time), or null for an unknown state.</summary>
    public AnimationState? ClipState(string state) => _states.TryGetValue(state, out var s) ? _holder[s.clip] : null;

    /// <summary>Enters a state; the same state again does nothing unless <paramref name="restart"/>, which plays its clip from the start.</summary>
    public bool Play(string state, bool restart = false)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            _holder.Owner?.Scene.Engine.Log.Write($"warning: '{_holder.Owner?.Name}' has no animation state \"{state}\"");
            return false;
        }
        if (state == Current && !restart) return true;
        if (restart) _holder.Stop(s.clip);
        Current = state;
        return s.fade > 0f ? _holder.CrossFade(s.clip, s.fade) : _holder.Play(s.clip);
    }
}
