/*
 * Assembles UI objects from a RectTransform plus the component that draws or handles them,
 * creating each in its parent's world. RoundButton builds on Image and adds a Button and, if
 * asked, a ControlBinding to that same object, so callers can reach all of them from any one.
 */
using System.Numerics;

namespace Stopline.Engine;

/// <summary>Small constructors for anchored UI elements, shared by the packages that draw their own UI.</summary>
internal static class UiElements
{
    /// <summary>
    /// Stretched rather than given a size, so children's anchors refer to the area the group fills.
    /// </summary>
    public static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, ImageShape shape)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.AddComponent<RectTransform>().Anchor(anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    public static Text Text(Transform parent, string name, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.AddComponent<RectTransform>().Anchor(anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A round button with an icon, and a key binding when <paramref name="action"/> is given.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size,
        Color color, Color iconColor, string? action = null, bool hold = false)
    {
        // The one size serves as width and height, which keeps the circle round.
        var image = Image(parent, name, anchor, position, new Vector2(size, size), color, ImageShape.Circle);
        image.Icon = icon;
        image.IconColor = iconColor;
        image.Outline = ControlStyle.PadOutline;
        var button = image.GameObject.AddComponent<Button>();
        // Without an action no ControlBinding is added, leaving the button to pointer input.
        if (action is not null) Bind(image.GameObject, action, hold);
        return button;
    }

    /// <summary>
    /// Also called directly for controls that aren't buttons, such as the steering wheel.
    /// </summary>
    public static void Bind(GameObject control, string action, bool hold)
    {
        var binding = control.AddComponent<ControlBinding>();
        binding.Action = action;
        binding.Hold = hold;
    }
}
