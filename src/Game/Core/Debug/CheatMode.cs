using System.Globalization;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// The developer's cheat panel: wipe the saved game (and quit), set the money, or jump to a level from a list. The
/// level list and counter come from the game-state controller in the scene, and the money from the scene's money
/// counter, when the content does not name them.
/// </summary>
public class CheatMode : Component
{
    public LevelStorage? levelStorage;

    /// <summary>The achieved-level counter.</summary>
    public PPrefInt? levelPlayerArchived;

    /// <summary>The stored money.</summary>
    public PPrefInt? playerBudget;

    public Button? activeToggleSettingsBtn;
    public Button? deleteAllGameDataBtn;
    public GameObject? settingsPanel;
    public InputField? playerBudgetInputField;
    public Dropdown? levelArchivedDropdown;

    protected override void Awake()
    {
        var controller = FindObjectOfType<StateGameController>();
        levelStorage ??= controller?.LevelStorage;
        levelPlayerArchived ??= controller?.playerAchievedLevel;
        playerBudget ??= FindObjectOfType<IMoneyCounter>()?.MoneyStorage;

        activeToggleSettingsBtn?.OnClick.AddListener(OnClickActiveToggleSettings);
        deleteAllGameDataBtn?.OnClick.AddListener(OnClearAllPreferences);
        playerBudgetInputField?.OnSubmit.AddListener(OnPlayerBudgetChanged);
        if (levelArchivedDropdown is not { } list) return;
        list.OnValueChanged.AddListener(OnLevelArchivedChanged);
        list.ClearOptions();
        var entries = new List<string>();
        int count = levelStorage?.LevelAssets.Count ?? 0;
        for (int i = 0; i < count; i++) entries.Add(string.Format(CultureInfo.InvariantCulture, "Level {0}", i + 1));
        list.AddOptions(entries);
        if (levelPlayerArchived is not null) list.SetValueWithoutNotify(levelPlayerArchived.Get() + 1);
    }

    public void OnClearAllPreferences()
    {
        Preferences.Current.DeleteAll();
        Application.Quit();
    }

    public void OnClickActiveToggleSettings()
    {
        if (settingsPanel is not null) settingsPanel.SetActive(!settingsPanel.ActiveSelf);
    }

    public void OnPlayerBudgetChanged(string money)
    {
        if (!int.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
        {
            Log.Warning($"The money must be a whole number, not '{money}'", this);
            return;
        }
        if (playerBudget is null)
        {
            Log.Warning("The cheat panel has no money setting", this);
            return;
        }
        playerBudget.Set(amount);
        FindObjectOfType<IMoneyCounter>()?.UpdateMoneyVisual();
    }

    /// <summary>Plays the chosen entry's level next (unless the day's special level is due).</summary>
    public void OnLevelArchivedChanged(int levelArchived)
    {
        if (levelPlayerArchived is null)
        {
            Log.Warning("The cheat panel has no level counter", this);
            return;
        }
        levelPlayerArchived.Set(levelArchived - 1);
        if (FindObjectOfType<StateGameController>() is { } controller) controller.StartNextLevel();
        else Log.Warning("StateGameController is null", this);
    }
}
