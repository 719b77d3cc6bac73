using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>One panel's set of settings controls; the menu and the pause panel each have one.</summary>
internal sealed record SettingsControls(Slider Effects, Slider Nature, Slider Music, Slider Sensitivity,
    Text ThirdPersonLabel, Text FirstPersonLabel, GameObject[] GraphicButtons);

/// <summary>
/// Builds the six settings rows as children of a parent, in order: effects, nature, music, sensitivity,
/// view, graphics. The sliders tell <see cref="Settings"/> which of the two sets moved.
/// </summary>
internal static class SettingsRows
{
    public const float Width = 1100f;
    /// <summary>The foot of a settings window (1240 wide): five slots of buttons, the frame-rate switch last.</summary>
    public const float FootY = -420f;
    public const float FootStep = 236f;
    public static readonly Vector2 FootSize = new(224f, 84f);
    private static readonly Color ViewDimmed = new(0.3f, 0.25f, 0.15f);
    private static readonly float[] RowY = { 270f, 160f, 50f, -60f, -180f, -300f };

    public static SettingsControls Build(Transform parent, Settings settings, bool pausePanel)
    {
        // The slider placed last in a group's order decides the stored value.
        var order = pausePanel ? 0 : 1;
        var effects = VolumeRow(parent, "Effects", MenuIcons.Speaker, "Effects", RowY[0], _ =>
        {
            settings.SiraDegistirEffect(order);
            settings.EffectSesAyari();
        });
        var nature = VolumeRow(parent, "Nature", MenuIcons.Tree, "Ambience", RowY[1], _ =>
        {
            settings.SiraDegistirNature(order);
            settings.NatureSesAyari();
        });
        var music = VolumeRow(parent, "Music", MenuIcons.Note, "Music", RowY[2], _ =>
        {
            settings.SiraDegistirMusic(order);
            settings.MusicSesAyari();
        });
        var sensitivity = VolumeRow(parent, "Sensitivity", MenuIcons.Sensitivity, "Camera", RowY[3], _ =>
        {
            if (pausePanel) settings.SensivityCameraGame();
            else settings.SensivityCameraMenu();
        }, Settings.MaxSensitivity, Settings.DefaultSensitivity);

        var view = Row(parent, "View", MenuIcons.Eye, "View", RowY[4]);
        var third = Option(view, "ThirdPerson", "Third person", MenuIcons.Person, settings.Tps, new Vector2(80f, 0f), 330f);
        var first = Option(view, "FirstPerson", "First person", MenuIcons.Eye, settings.Fps, new Vector2(400f, 0f), 280f);
        // The scene starts in third person.
        first.color = ViewDimmed;

        var graphics = Row(parent, "Graphics", MenuIcons.Gear, "Graphics", RowY[5]);
        string[] levels = { "Low", "Medium", "High" };
        var buttons = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = i + 1;
            buttons[i] = Option(graphics, levels[i], levels[i], null, () => settings.GraphicSelect(level),
                new Vector2(20f + i * 200f, 0f), 180f).transform.parent!.gameObject;
        }
        return new SettingsControls(effects, nature, music, sensitivity, third, first, buttons);
    }

    internal static Transform Row(Transform parent, string name, Sprite icon, string label, float y)
    {
        var row = Widgets.Box(parent, name, new Vector2(0f, y), new Vector2(Width, 96f), MenuStyle.Row, 20f);
        row.raycastTarget = false;
        Widgets.Icon(row.transform, "Icon", icon, 56f, new Vector2(-Width * 0.5f + 56f, 0f), MenuStyle.Gold);
        Widgets.Text(row.transform, "Label", label, 40, MenuStyle.Cream, new Vector2(-Width * 0.5f + 230f, 0f),
            new Vector2(240f, 90f), TextAnchor.MiddleLeft, bold: true);
        return row.transform;
    }

    /// <summary>
    /// The switch for the frame-rate labels: a chip whose check shows while it is on. Placed on the foot
    /// of a settings window, beside the panel's buttons.
    /// </summary>
    public static Toggle FrameRateSwitch(Transform parent, Vector2 position)
    {
        var width = FootSize.X;
        var chip = Widgets.Box(parent, "FrameRateSwitch", position, FootSize, MenuStyle.Option, 20f);
        var box = Widgets.Box(chip.transform, "Box", new Vector2(-width * 0.5f + 44f, 0f), new Vector2(48f, 48f), MenuStyle.WindowHeader, 12f);
        box.raycastTarget = false;
        var check = Widgets.Icon(box.transform, "Check", MenuIcons.Check, 40f, Vector2.Zero, MenuStyle.Gold);
        var label = Widgets.Text(chip.transform, "Label", "Frame rate", 34, MenuStyle.Cream, new Vector2(30f, 0f), new Vector2(width - 100f, FootSize.Y), bold: true);
        label.wrap = false;
        label.bestFit = true;
        var toggle = chip.gameObject.AddComponent<Toggle>();
        toggle.graphic = check.gameObject;
        check.gameObject.SetActive(false);
        return toggle;
    }

    /// <summary>A row with a slider; its range is set here so that limits applied later move nothing.</summary>
    private static Slider VolumeRow(Transform parent, string name, Sprite icon, string label, float y, Action<float> moved,
        float max = 1f, float value = 1f)
    {
        var row = Row(parent, name, icon, label, y);
        return UiBuild.Slider(row, "Slider", new Vector2(620f, 24f), new Vector2(180f, 0f), 0f, max, value, moved);
    }

    /// <summary>A choice button: child 0 its icon or selection mark, child 1 its label, which is returned.</summary>
    internal static Text Option(Transform row, string name, string label, Sprite? icon, Action onClick, Vector2 position, float width)
    {
        var face = Widgets.Box(row, name, position, new Vector2(width, 76f), MenuStyle.Option, 18f);
        face.gameObject.AddComponent<Button>().onClick.Add(onClick);
        var t = face.transform;
        if (icon is not null)
        {
            Widgets.Icon(t, "Icon", icon, 48f, new Vector2(-width * 0.5f + 40f, 0f), MenuStyle.Cream);
            return Widgets.Text(t, "Label", label, 34, MenuStyle.Gold, new Vector2(28f, 0f), new Vector2(width - 80f, 76f), bold: true);
        }
        var mark = Widgets.Box(t, "Mark", new Vector2(width * 0.5f - 8f, 30f), new Vector2(44f, 44f), MenuStyle.WindowHeader, 22f);
        mark.raycastTarget = false;
        Widgets.Icon(mark.transform, "Check", MenuIcons.Check, 32f, Vector2.Zero, MenuStyle.Gold);
        return Widgets.Text(t, "Label", label, 34, MenuStyle.Gold, Vector2.Zero, new Vector2(width - 20f, 76f), bold: true);
    }
}
