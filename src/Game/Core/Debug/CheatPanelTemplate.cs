using Sizzle.Game.Framework.Ads;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// The cheat panel's object tree: a panel of rows (wipe the save, set the money, jump to a level, a test ad, a
/// three-second freeze), drawn above the game and below the ad card, and a small tab at the left edge that folds it
/// away and opens it again. The panel starts open: a run that asks for cheats wants them at hand.
/// </summary>
public static class CheatPanelTemplate
{
    public const string Name = "Cheat Panel";
    public const int SortingOrder = 20000;

    const float PanelWidth = 760f;

    static readonly Color paper = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    static readonly Color track = new Color32(0xEE, 0xDD, 0xC6, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);
    static readonly Color softInk = new Color32(0xA8, 0x86, 0x68, 0xFF);
    static readonly Color red = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);

    /// <param name="playerBudget">The stored money the panel sets; null leaves the money row without effect.</param>
    public static Template Create(PPrefInt? playerBudget) => new(Name, () => Build(playerBudget));

    static GameObject Build(PPrefInt? playerBudget)
    {
        var root = new GameObject(Name);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        var testAds = root.AddComponent<TestAds>();
        var freeze = root.AddComponent<FakeTimeScale>();

        var tab = Sprite(Box(root.Transform, "Tab", new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(160f, 80f)), "button", darkWood);
        var tabButton = tab.AddComponent<Button>();
        tabButton.TargetGraphic = tab;
        Caption(tab.Transform, "CHEATS", 28f, Color.White);

        float margin = UiAtlas.ShadowMargin;
        var frame = Sprite(Box(root.Transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth + margin * 2f, 860f + margin * 2f)),
            "panel_shadow", paper);
        frame.RaycastTarget = true;
        var rows = Box(frame.Transform, "Rows", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth - 80f, 780f));
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildForceExpandHeight = false;

        Caption(Row(rows, 80f), "CHEATS", 52f, darkWood);
        var wipe = ButtonRow(rows, "DELETE ALL SAVED DATA", red);
        Caption(Row(rows, 44f), "Money (type, then Enter)", 30f, softInk);
        var money = FieldRow(rows);
        Caption(Row(rows, 44f), "Play level", 30f, softInk);
        var levels = DropdownRow(rows);
        ButtonRow(rows, "WATCH A TEST AD", green).OnClick.AddListener(testAds.PlayRV);
        ButtonRow(rows, "FREEZE TIME FOR 3 S", amber).OnClick.AddListener(freeze.SetTimeScale);

        var cheats = root.AddComponent<CheatMode>();
        cheats.playerBudget = playerBudget;
        cheats.activeToggleSettingsBtn = tabButton;
        cheats.deleteAllGameDataBtn = wipe;
        cheats.settingsPanel = frame.GameObject;
        cheats.playerBudgetInputField = money;
        cheats.levelArchivedDropdown = levels;
        return root;
    }

    static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    static RectTransform Row(RectTransform rows, float height)
    {
        var rect = new GameObject("Row").AddComponent<RectTransform>();
        rect.SetParent(rows, false);
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rect;
    }

    /// <summary>A nine-sliced sprite that takes the presses on it, so they are the panel's and not the game's.</summary>
    static Image Sprite(RectTransform rect, string sprite, Color color)
    {
        var image = UiBuilder.Picture(rect, sprite, color, sliced: true);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A text filling its parent, centred.</summary>
    static Text Caption(Transform parent, string text, float size, Color color) =>
        UiBuilder.Label(UiBuilder.Fill(parent, "Caption"), text, size, color, bold: true);

    static Button ButtonRow(RectTransform rows, string text, Color color)
    {
        var background = Sprite(Row(rows, 96f), "button", color);
        var button = background.AddComponent<Button>();
        button.TargetGraphic = background;
        Caption(background.Transform, text, 34f, Color.White);
        return button;
    }

    static InputField FieldRow(RectTransform rows)
    {
        var box = Framed(Row(rows, 84f));
        var field = box.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.PressedScale = 1f;
        field.CharacterLimit = 9;
        field.TextComponent = Caption(box.Transform, string.Empty, 36f, ink);
        field.Placeholder = Caption(box.Transform, "0", 36f, track);
        return field;
    }

    /// <summary>A white box with a soft outline, for the rows the player types into or picks from.</summary>
    static Image Framed(RectTransform row)
    {
        var box = Sprite(row, "panel", Color.White);
        UiBuilder.Picture(UiBuilder.Fill(row, "Frame"), "outline", track, sliced: true);
        return box;
    }

    static Dropdown DropdownRow(RectTransform rows)
    {
        var box = Framed(Row(rows, 84f));
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.PressedScale = 0.98f;
        dropdown.CaptionText = Caption(box.Transform, string.Empty, 36f, ink);
        return dropdown;
    }
}
