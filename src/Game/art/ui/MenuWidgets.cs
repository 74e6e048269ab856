using MechShift.Engine.Core;

namespace MechShift.Game.art.ui;

/// <summary>Builds the menus' interface elements: boxes, labels and buttons placed by anchor, offset and size.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>The box of the full-size dialogs; one size, so settings opened over the pause dialog covers it whole.</summary>
    public static readonly Vector2 DialogSize = new(620, 500);

    public static readonly Color PanelColor = new(0.05f, 0.07f, 0.11f, 0.88f);
    /// <summary>Dialog boxes are opaque so the screen behind never reads through their text.</summary>
    public static readonly Color DialogColor = new(0.05f, 0.07f, 0.11f, 1f);
    public static readonly Color ShadeColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>How far in from the bottom edge a banner keeps clear of the key-hint strip drawn there, in canvas units.</summary>
    public static readonly Vector2 KeyStripClearance = new(0, 30);
    public static readonly Color Accent = new(1f, 0.55f, 0.1f);
    public static readonly Color Steel = new(0.2f, 0.27f, 0.38f);
    public static readonly Color Go = new(0.18f, 0.68f, 0.32f);
    public static readonly Color Danger = new(0.8f, 0.22f, 0.2f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Muted = new(0.7f, 0.76f, 0.85f);

    /// <summary>The root canvas of a scene, fitted to the reference height.</summary>
    public static GameObject Canvas(string name = "Canvas")
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>An empty element anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.Place(anchor, anchor, anchor, offset, size);
        return go;
    }

    /// <summary>An empty element covering its parent.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.Stretch();
        return go;
    }

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var image = Node(name, parent, anchor, offset, size).AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A sprite drawn in its own colours, ignoring the pointer.</summary>
    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Sprite sprite)
    {
        var image = Box(name, parent, anchor, offset, size, Color.white);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A full-cover image, for panels and the shade behind dialogs.</summary>
    public static Image Backdrop(string name, Transform parent, Color color)
    {
        var image = Fill(name, parent).AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, int fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Node(name, parent, anchor, offset, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.bestFit = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A coloured button with a caption that calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color,
        Object? target = null, string? method = null, object? argument = null, int fontSize = 26)
    {
        var image = Box(name, parent, anchor, offset, size, color);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (target != null && method is not null) button.onClick.AddPersistent(target, method, argument);
        if (caption.Length > 0)
        {
            var label = GameObject.CreateUI("Caption", image.transform).AddComponent<Text>();
            label.rectTransform!.Stretch(8, 4, 8, 4);
            label.text = caption;
            label.fontSize = fontSize;
            label.fontStyle = FontStyle.Bold;
            label.bestFit = true;
            label.raycastTarget = false;
        }
        return button;
    }

    /// <summary>A hidden dialog: a shade over the screen with a centred box; returns the dialog root and its box.</summary>
    public static (GameObject root, Transform box) Dialog(string name, Transform parent, Vector2 size, string title)
    {
        var root = Backdrop(name, parent, ShadeColor).gameObject;
        var box = Box("Box", root.transform, Center, Vector2.Zero, size, DialogColor).transform;
        Box("Stripe", box, Top, Vector2.Zero, new Vector2(size.X, 6), Accent);
        Label("Title", box, Top, new Vector2(0, -20), new Vector2(size.X - 40, 56), title, 36, Color.white, TextAnchor.MiddleCenter, true);
        root.SetActive(false);
        return (root, box);
    }

    /// <summary>A horizontal bar whose fill shows a value from 0 to 1.</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var back = Box(name, parent, anchor, offset, size, new Color(0, 0, 0, 0.55f));
        back.raycastTarget = false;
        var fill = Fill("Fill", back.transform).AddComponent<Image>();
        fill.rectTransform!.Stretch(3, 3, 3, 3);
        fill.color = color;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }
}
