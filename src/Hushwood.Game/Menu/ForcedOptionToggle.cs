using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// A switch that extreme difficulty forces on (the extra locks, the fog): it follows its key every frame, stores the
/// player's choice at once, and while extreme holds it on stores nothing for switching it on.
/// </summary>
public abstract class ForcedOptionToggle : Component
{
    public Toggle m_Toggle = null!;

    protected abstract string Key { get; }

    protected override void Start()
    {
        this.Require(m_Toggle);
        Follow();
        m_Toggle.ValueChanged += _ => ToggleValueChanged();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        var s = Engine.Settings;
        int v = s.GetInt(Key);
        if (v == 1) m_Toggle.IsOn = true;
        else if (v == 0 && s.GetInt(SettingsKeys.FogOnExtreme) == 0) m_Toggle.IsOn = false;
    }

    public void ToggleValueChanged()
    {
        var s = Engine.Settings;
        if (m_Toggle.IsOn)
        {
            Changed(true);
            if (s.GetInt(SettingsKeys.FogOnExtreme) != 1) s.SetInt(Key, 1);
        }
        else
        {
            Changed(false);
            s.SetInt(Key, 0);
        }
    }

    protected virtual void Changed(bool on) { }
}

/// <summary>The extra-lock switch ("twoLocksOnOff").</summary>
public sealed class LocksOnOff : ForcedOptionToggle
{
    public bool twoLocksOnOff;
    protected override string Key => SettingsKeys.TwoLocksOnOff;
    protected override void Changed(bool on) => twoLocksOnOff = on;
}

/// <summary>The fog switch ("fogOnOff").</summary>
public sealed class FogOnOff : ForcedOptionToggle
{
    protected override string Key => SettingsKeys.FogOnOff;
}
