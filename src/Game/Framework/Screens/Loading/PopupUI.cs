using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>A message with one OK button, faded in with the text it is given and faded out by OK.</summary>
public class PopupUI : Component
{
    static PopupUI? instance;

    public CanvasGroupVisibility visibility = null!;

    public Text contentText = null!;

    public Button okBtn = null!;

    public static PopupUI? Instance => ScreenInstance.Live(instance);

    protected override void Awake()
    {
        ScreenInstance.TakeOver(ref instance, this);
        visibility = GetComponent<CanvasGroupVisibility>()
            ?? throw new InvalidOperationException($"the pop-up '{Name}' needs a canvas group visibility on its own object");
        okBtn.OnClick.AddListener(OnOKbtnIsClicked);
    }

    public void Show(string content)
    {
        contentText.Value = content;
        visibility.Show();
    }

    public void HideImmediately() => visibility.HideImmediately();

    public void OnOKbtnIsClicked() => visibility.Hide();
}
