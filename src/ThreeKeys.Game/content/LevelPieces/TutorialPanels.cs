/*
 * Builds the tutorial's screens under the hub's tutorial area and fills Egitim's part table with
 * them and with the display controls the tutorial points at. Build creates Egitim, stores it on
 * the hub, makes the panels switched off, and adds the components that open the tutorial and
 * report the player's input. MazeBuilder calls TakeWall for a maze it has just made, which needs
 * the Egitim that Build stored. The panels' buttons hand control back by calling Egitim or by
 * ending the running skill.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The tutorial on the tutorial area: its own canvas with the hint pages, the skill information, the
/// skill-use table and the last banner, wired to the display's controls it teaches.
/// </summary>
internal static class TutorialPanels
{
    /// <summary>
    /// The position in this list is both the page number and the child index under the hint panel.
    /// HintPanel hangs buttons on pages 3 and 5 and reads DevicePrompts at the same position, so
    /// moving or adding a hint means changing those indices and that table too.
    /// </summary>
    private static readonly string[] Hints =
    [
        "Drag the joystick to walk",
        "Drag on the right of the screen to look around",
        "Press the jump button to jump",
        "Skills help you through the maze",
        "Use a skill from the skill bar",
        "Your skill is working! The bar above the skills shows how long it lasts",
    ];

    /// <summary>The pages that name a control, written for the device in use.</summary>
    private static readonly Func<InputDevice, KeyBindings, string>?[] DevicePrompts =
    [
        ControlPrompts.Walk, ControlPrompts.Look, ControlPrompts.Jump, null, ControlPrompts.UseSkill, null,
    ];

    /// <summary>
    /// The window has room for just these rows: the last is centred at 200 - 5 * 80 = -200 and ends
    /// at -236, while the close button's top edge is at -292 + 44 = -248.
    /// </summary>
    private static readonly (string Name, string Use)[] SkillRows =
    [
        ("Hint", "An arrow shows the way to the next key or door"),
        ("Health", "Fills your health bar again"),
        ("Slow time", "Traps and enemies slow down for a while"),
        ("Fast run", "You run faster for a while"),
        ("Shield", "A shield takes the next hits for you"),
        ("Extra jump", "Jump once more in the air"),
    ];

    /// <summary>
    /// The tutorial area, the display and the start door must exist before this runs. Call it once
    /// for a hub, since each call adds another Egitim, canvas and set of panels.
    /// </summary>
    public static Egitim Build(World world, OyunLevel hub)
    {
        var area = hub.egitimAlani!;
        var egitim = area.AddComponent<Egitim>();
        // Set before the panels are made, because HintPanel copies this reference into each
        // PromptText.
        egitim.OyunLevel = hub;
        hub.Egitim = egitim;

        var root = UiBuild.Canvas(world, "Tutorial", sortingOrder: UiLayers.Tutorial);
        root.expand = true;
        var canvas = root.transform;
        canvas.SetParent(area.transform, worldPositionStays: false);
        var hud = LevelHud.Of(hub);
        var parts = egitim.uiParcalari;
        // The joystick and look field are found first because JumpControl takes the slot they
        // leave over.
        parts[Egitim.Joystick] = Control<Joystick>(hud, 0);
        parts[Egitim.TouchField] = Control<TouchField>(hud, 1);
        parts[Egitim.JumpButton] = JumpControl(hud, parts[Egitim.Joystick], parts[Egitim.TouchField]);
        parts[Egitim.SkillBar] = hud.GetChild(LevelHud.SkillBar).gameObject;
        parts[Egitim.PlayControl] = hud.GetChild(LevelHud.PlayControls[3]).gameObject;
        parts[Egitim.HintPanel] = HintPanel(canvas, egitim);
        parts[Egitim.SkillInfoPanel] = SkillInfo(canvas, egitim);
        (parts[Egitim.SkillUseTable], egitim.UseSkillTabloAni) = SkillUseTable(canvas, egitim);
        parts[Egitim.LastPanel] = Banner(canvas, "Find key 1, then the door it opens");

        var practice = area.AddComponent<TutorialPractice>();
        practice.Egitim = egitim;
        // Inactive children are searched too, so a control that is switched off is still found.
        // The result is null if Control fell back to a slot without one, and TutorialPractice
        // checks for that.
        practice.joystick = parts[Egitim.Joystick].GetComponentInChildren<Joystick>(includeInactive: true);
        practice.touchField = parts[Egitim.TouchField].GetComponentInChildren<TouchField>(includeInactive: true);
        // Hooks the on-screen button only; TutorialPractice reports the jump key, so both ways end
        // in JumpEgitim. A slot without a Button is skipped.
        parts[Egitim.JumpButton].GetComponentInChildren<Button>(includeInactive: true)?.onClick.Add(egitim.JumpEgitim);
        // Added after the parts are filled, because its OnEnable opens maze 0 and starts the
        // tutorial. OnEnable reads OyunLevel, so the area must not come on before this assignment.
        area.AddComponent<TutorialOpening>().OyunLevel = hub;

        egitim.startParticle = StartParticle(world, hub);
        return egitim;
    }

    /// <summary>
    /// Hands the tutorial a maze's blocking wall when it is built. The wall holds a first run in the start room
    /// until the skills are shown; once the tutorial is done it never runs again, and its maze opens at once.
    /// </summary>
    public static void TakeWall(OyunLevel hub, GameObject maze)
    {
        // A maze without a child of this name leaves the tutorial untouched.
        if (maze.transform.Find(MazeGeometry.TutorialWallName) is not { } wall) return;
        hub.Egitim.gizliDuvar = wall.gameObject;
        // The key's presence decides, whatever value it holds. The wall is handed over first, so
        // gizliDuvar is set even when the wall is switched off here.
        if (hub.World.Services.Settings.HasKey(PrefKeys.Egitim)) wall.gameObject.SetActive(false);
    }

    /// <summary>The display slot holding a control of this kind, else the slot at its usual index.</summary>
    private static GameObject Control<T>(Transform hud, int fallback) where T : class
    {
        // Looks through the first three slots in order and takes the first that holds the control,
        // so a joystick moved to slot 2 is found there and not at its fallback, 0.
        for (var i = 0; i <= 2; i++)
            if (hud.GetChild(i).GetComponentInChildren<T>(includeInactive: true) is not null) return hud.GetChild(i).gameObject;
        return hud.GetChild(fallback).gameObject;
    }

    /// <summary>
    /// Finds the jump slot by elimination instead of by type: with the joystick in slot 0 and the
    /// look field in slot 2, it returns slot 1.
    /// </summary>
    private static GameObject JumpControl(Transform hud, GameObject joystick, GameObject look)
    {
        for (var i = 0; i <= 2; i++)
        {
            var slot = hud.GetChild(i).gameObject;
            if (slot != joystick && slot != look) return slot;
        }
        return hud.GetChild(2).gameObject;
    }

    private static GameObject HintPanel(Transform canvas, Egitim egitim)
    {
        // Clear of the display's key row, which steps down under a banner.
        var panel = Widgets.Group(canvas, "Hints", new Vector2(0f, 200f), new Vector2(1100f, 150f)).transform;
        // The pages lie on top of one another, so no more than one should be active at a time;
        // page 0 starts as the active one.
        for (var page = 0; page < Hints.Length; page++)
        {
            var pill = Widgets.Box(panel, "Page" + page, Vector2.Zero, new Vector2(1100f, 120f), MenuStyle.Pill, 50f);
            // A hint lets presses through to the controls it teaches (the look field lies under it).
            pill.raycastTarget = false;
            var text = Widgets.Text(pill.transform, "Text", Hints[page], 44, MenuStyle.Cream, Vector2.Zero, new Vector2(1040f, 110f), bold: true);
            // Pages 3 and 5 have no writer and keep their fixed text. The others give their text
            // to a PromptText, with the Hints entry as the starting wording.
            if (DevicePrompts[page] is { } write)
            {
                var prompt = pill.gameObject.AddComponent<PromptText>();
                prompt.OyunLevel = egitim.OyunLevel;
                prompt.text = text;
                prompt.write = write;
            }
            pill.gameObject.SetActive(page == 0);
        }
        // As a child of its page, the button shows and hides with it, and it still takes presses
        // because only the pill's own raycast is off.
        var skills = panel.GetChild(3);
        Widgets.IconButton(skills, "Show", MenuIcons.Info, "Show skills", egitim.SkillEgitim, new Vector2(360f, 96f),
            new Vector2(0f, -130f), MenuStyle.Green);
        // The world stands still on this page; going on ends the skill and lets the maze run again.
        Widgets.IconButton(panel.GetChild(5), "GotIt", MenuIcons.Check, "Got it", () => egitim.OyunLevel.Skills.SkillKapat(),
            new Vector2(300f, 96f), new Vector2(0f, -130f), MenuStyle.Green);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// A modal page: the shade goes in first so that the window, text and button are drawn over it.
    /// Its OK button leaves the closing to Egitim.
    /// </summary>
    private static GameObject SkillInfo(Transform canvas, Egitim egitim)
    {
        var panel = Widgets.Screen(canvas, "SkillInfo");
        Widgets.Shade(panel.transform);
        Widgets.Window(panel.transform, "Window", Vector2.Zero, new Vector2(980f, 600f), "Three keys");
        Widgets.Text(panel.transform, "Text",
            "Each key opens its door. Pass a door before the clock runs out to earn its star. Skills on the bar help you on the way.",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, 10f), new Vector2(840f, 220f));
        Widgets.IconButton(panel.transform, "Ok", MenuIcons.Check, "OK", egitim.skillinfoClose, new Vector2(260f, 100f),
            new Vector2(0f, -200f), MenuStyle.Green);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// The table of the six skills; its window (child 0) slides in on "UseSkillTablo" and away on
    /// "UseSkillTabloKapat". It leaves the display's corner controls uncovered at any window shape.
    /// </summary>
    private static (GameObject Table, Animator Animator) SkillUseTable(Transform canvas, Egitim egitim)
    {
        var table = Widgets.Screen(canvas, "SkillUseTable");
        var window = Widgets.Window(table.transform, "Window", Vector2.Zero, new Vector2(1000f, 720f), "Skills").transform;
        for (var k = 0; k < SkillRows.Length; k++)
        {
            // Rows step down by 80 from 200 (200, 120, 40 and so on); at 72 high they leave a gap
            // of 8.
            var y = 200f - k * 80f;
            Widgets.Box(window, "Row" + k, new Vector2(0f, y), new Vector2(900f, 72f), MenuStyle.Row, 20f).raycastTarget = false;
            Widgets.Text(window, "Name" + k, SkillRows[k].Name, MenuStyle.BodySize, MenuStyle.Gold, new Vector2(-300f, y), new Vector2(260f, 72f),
                TextAnchor.MiddleLeft, bold: true);
            Widgets.Text(window, "Use" + k, SkillRows[k].Use, MenuStyle.SmallSize, MenuStyle.Cream, new Vector2(130f, y), new Vector2(600f, 72f),
                TextAnchor.MiddleLeft);
        }
        Widgets.IconButton(window, "Close", MenuIcons.Check, "Let's go", egitim.SkillBilgiKapat, new Vector2(300f, 88f),
            new Vector2(0f, -292f), MenuStyle.Green);
        // Starts off to agree with the Hidden state, so the window does not show before the
        // animator has run.
        window.gameObject.SetActive(false);

        // The clips find the window by this name below the animator's object. The animator sits on
        // the table, so it keeps running while its clips switch the window off.
        var path = window.name;
        var controller = new AnimatorController("SkillUseTable").AddTrigger("UseSkillTablo").AddTrigger("UseSkillTabloKapat");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true).Animate(path, AnimatedProperty.Active, AnimationCurve.Constant(0f)));
        // Rises from 900 below the centre to the centre. The last key's time must match the In
        // clip's length, 0.45.
        var slideIn = AnimationCurve.Smooth(new Keyframe(0f, -900f), new Keyframe(0.45f, 0f));
        var shown = controller.AddState("UseSkillTablo", new AnimationClip("In", 0.45f)
            .Animate(path, AnimatedProperty.Active, AnimationCurve.Constant(1f))
            .Animate(path, AnimatedProperty.PositionY, slideIn));
        // Drives only the active flag; the window rests at Y 0, where it was built and where the
        // In clip ends.
        var held = controller.AddState("Shown", new AnimationClip("Held", 1f, loop: true).Animate(path, AnimatedProperty.Active, AnimationCurve.Constant(1f)));
        // The step curve keeps the window active until 0.35, so the slide away is seen before the
        // window is switched off.
        var away = controller.AddState("UseSkillTabloKapat", new AnimationClip("Out", 0.35f)
            .Animate(path, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.35f, -900f)))
            .Animate(path, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(0.35f, 0f))));
        controller.AddTransition(hidden, shown).When("UseSkillTablo");
        controller.AddTransition(shown, held).AfterExitTime(1f);
        // Closing is possible only from the held state, so a close asked for 0.2 seconds into the
        // slide in takes effect after that slide has finished at the earliest.
        controller.AddTransition(held, away).When("UseSkillTabloKapat");
        controller.AddTransition(away, hidden).AfterExitTime(1f);
        var animator = table.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Two switches hide the window: the table here and the window inside it. Activating the
        // table lets the animator run, but the window appears only after the "UseSkillTablo"
        // trigger.
        table.gameObject.SetActive(false);
        return (table.gameObject, animator);
    }

    /// <summary>
    /// Its Y of 70 is also where the buttons of pages 3 and 5 sit (200 - 130). The use-a-skill
    /// hint, page 4, has no button, so the two do not collide there; showing the banner with page 3
    /// or 5 would cover the button.
    /// </summary>
    private static GameObject Banner(Transform canvas, string text)
    {
        // Below the hint pages: it shows together with the hint to use a skill.
        var pill = Widgets.Box(canvas, "Banner", new Vector2(0f, 70f), new Vector2(1000f, 110f), MenuStyle.Pill, 50f);
        pill.raycastTarget = false;
        Widgets.Text(pill.transform, "Text", text, 42, MenuStyle.Gold, Vector2.Zero, new Vector2(960f, 100f), bold: true);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    /// <summary>Sparks over the start door of the tutorial maze, showing the way in.</summary>
    private static GameObject StartParticle(World world, OyunLevel hub)
    {
        // A child of the area, not of the door, so the sparks belong to the tutorial.
        var marker = world.CreateObject("StartParticle", hub.egitimAlani!.transform);
        var door = LevelObjects.Door(hub, LevelObjects.StartDoor)!.transform;
        // The door's world position is read once, so the sparks stay put if the door is moved
        // later.
        marker.transform.position = door.position + new Vector3(0f, 7f, 0f);
        var sparks = marker.AddComponent<ThreeKeys.Platform.Rendering.ParticleSystem>();
        sparks.kind = ThreeKeys.Platform.Rendering.ParticleKind.Sparks;
        sparks.startColor = new Color(0.5f, 0.9f, 1f, 1f);
        sparks.startSize = 0.5f;
        sparks.startSpeed = 2f;
        // With a lifetime of 1.5 seconds this keeps about 30 sparks alive, each travelling about 3
        // units at speed 2.
        sparks.emissionRate = 20f;
        sparks.startLifetime = 1.5f;
        return marker;
    }
}
