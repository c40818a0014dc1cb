using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// An on/off button of the settings pop-up that keeps its state in a persisted flag and shows a slash while off. It
/// reads the flag only when the settings screen sets it up; each press flips and stores it.
/// </summary>
public class ToggleButton : Component
{
    public Button button = null!;

    /// <summary>Where the state is kept; a toggle without one shows as on, and cannot be pressed.</summary>
    public PPrefBool? playerPref;

    public bool isActivated;

    /// <summary>Shown while off.</summary>
    public GameObject slash = null!;

    public virtual void Setup()
    {
        bool on = playerPref is null || playerPref.Get();
        isActivated = on;
        slash.SetActive(!on);
    }

    protected override void Start()
    {
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"the toggle '{Name}' needs a button on its own object");
        button.OnClick.AddListener(OnButtonClick);
    }

    public virtual void OnButtonClick()
    {
        var setting = playerPref ?? throw new InvalidOperationException($"the toggle '{Name}' has no setting to keep its state in");
        isActivated = !isActivated;
        setting.Set(isActivated);
        slash.SetActive(!isActivated);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} is {1} ", Name, setting.Get()), this);
    }
}
