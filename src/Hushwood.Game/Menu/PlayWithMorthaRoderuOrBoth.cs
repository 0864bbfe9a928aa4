/*
 * Shows the stored captor choice when the menu component starts and writes it back whenever the
 * drop-down changes. The entry's index is itself the stored number, so reordering the entries
 * would change what existing settings mean.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The captor drop-down (both, Mortha alone, Roderu alone), stored at once as its entry.</summary>
public sealed class PlayWithMorthaRoderuOrBoth : Component
{
    public static readonly string[] Entries = { "Both", "Mortha alone", "Roderu alone" };

    public Dropdown dropdownOptions = null!;

    protected override void Start()
    {
        this.Require(dropdownOptions);
        int stored = Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth);
        // Any other stored number leaves the drop-down at the entry it already shows.
        if (stored is >= 0 and <= 2) dropdownOptions.SetValueWithoutNotify(stored);
        dropdownOptions.ValueChanged += _ => PlayWithMorthaRoderuOrBothOptions();
    }

    public void PlayWithMorthaRoderuOrBothOptions()
    {
        int entry = dropdownOptions.Value;
        if (entry is >= 0 and <= 2) Engine.Settings.SetInt(SettingsKeys.MorthaRoderuBoth, entry);
    }
}
