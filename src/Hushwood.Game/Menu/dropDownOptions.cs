/*
 * Shows the stored difficulty and saves a new one together with its fog setting. GameModes
 * converts both ways between the entry's index and the stored difficulty, so the order of the
 * entries has to agree with those conversions and with the switch below.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The difficulty drop-down (extreme, hard, normal, easy, practice): each choice is stored at once.</summary>
public sealed class dropDownOptions : Component
{
    public static readonly string[] Entries = { "Extreme", "Hard", "Normal", "Easy", "Practice" };

    public bool easyModeOn, normalModeOn, hardModeOn, extremeModeOn, practiseModeOn;
    public Dropdown dropdownOptions = null!;

    protected override void Start()
    {
        this.Require(dropdownOptions);
        Time.TimeScale = 1f;
        int entry = GameModes.DifficultyEntry(Engine.Settings.GetInt(SettingsKeys.DiffData));
        // A negative entry means the stored difficulty has no place in the list; the drop-down
        // then stays as it is.
        if (entry >= 0) dropdownOptions.SetValueWithoutNotify(entry);
        dropdownOptions.ValueChanged += _ => diffOptions();
    }

    public void diffOptions()
    {
        var s = Engine.Settings;
        int entry = dropdownOptions.Value;
        easyModeOn = normalModeOn = hardModeOn = extremeModeOn = practiseModeOn = false;
        switch (entry)
        {
            case 0: extremeModeOn = true; break;
            case 1: hardModeOn = true; break;
            case 2: normalModeOn = true; break;
            case 3: easyModeOn = true; break;
            case 4: practiseModeOn = true; break;
            // Leaves before anything is stored, though the five flags are already cleared.
            default: return;
        }
        s.SetInt(SettingsKeys.DiffData, GameModes.DifficultyOfEntry(entry));
        // Written on each valid choice, so moving from Extreme (1) to Hard (0) also takes the fog
        // setting back.
        s.SetInt(SettingsKeys.FogOnExtreme, entry == 0 ? 1 : 0);
    }
}
