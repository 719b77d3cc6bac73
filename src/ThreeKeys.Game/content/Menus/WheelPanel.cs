/*
 * Builds the spin wheel's panel and connects it to the two components that run it, Cark and
 * CarkReward. Build creates both components first, because the widgets made after them store
 * references in their fields and call them from button handlers. A press on the spin button goes
 * through CarkReward.ChestClick, and Cark.TurnWheel runs only if that returns true. The helpers
 * add children in a fixed order that serves as their index, so a widget inserted earlier shifts
 * the ones behind it. The prize popups are built hidden, with animators that wait for Cark's
 * triggers.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.Shops;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The spin-wheel panel (panel 13): 0 shade, 1 window, 2 the wheel (0 shadow, 1 the turning face, 2 the
/// pointer), 3 the spin controls (0 caption, 1 free spin, 2 its timer: 0 waiting icon, 1 label, 3 the
/// extra spin by ad), 4 close, 5 the prize popups (0 character, 1 skill cards). The face holds a prize
/// per sector; child 7 is the hidden character on sector 7 and child 8 that sector's coins once it is owned.
/// The wheel's components live on an object of their own so the free-spin timer runs with the panel closed.
/// </summary>
internal static class WheelPanel
{
    /// <summary>
    /// Feeds both the caption and the timer's wait, so the two agree; the caption shows whole hours
    /// only.
    /// </summary>
    public const float WaitHours = 4f;
    /// <summary>
    /// The face's diameter in canvas units, apart from the pixel size of its sprite; prizes are
    /// placed from half of it, 330.
    /// </summary>
    private const float FaceSize = 660f;
    /// <summary>
    /// The face reaches from -620 to 40 across and the controls from 160 to 640, so both fit the
    /// window's half width of 720 without touching.
    /// </summary>
    private static readonly Vector2 WheelCentre = new(-290f, -40f);
    private static readonly Vector2 ControlsCentre = new(400f, -40f);
    private static readonly Vector2 WindowSize = new(1440f, 900f);
    /// <summary>
    /// Each popup size is used for the box and again for its frame, so the trim follows the edge
    /// when the size changes.
    /// </summary>
    private static readonly Vector2 CharacterPopupSize = new(760f, 640f);
    private static readonly Vector2 CardsPopupSize = new(900f, 620f);

    /// <summary>Icon and amount of sectors 0–6, then of the character's coins (face child 8).</summary>
    private static readonly (Func<Sprite> Icon, string Amount)[] Prizes =
    {
        (() => MenuIcons.Energy, "+" + Cark.SmallEnergy),
        (() => MenuIcons.Coin, Cark.MiddleCoins.ToString()),
        (() => WheelArt.Cards, "x2"),
        (() => MenuIcons.Coin, Cark.LargeCoins.ToString()),
        (() => MenuIcons.Energy, "+" + Cark.LargeEnergy),
        (() => WheelArt.Cards, "x3"),
        (() => MenuIcons.Coin, Cark.SmallCoins.ToString()),
    };

    public static void Build(Transform panel, OyunLevel hub)
    {
        // The owner is created in the world and not under the panel, so hiding the panel leaves
        // its components active.
        var world = panel.World;
        var owner = world.CreateObject("SpinWheel");
        var cark = owner.AddComponent<Cark>();
        var reward = owner.AddComponent<CarkReward>();
        cark.OyunLevel = hub;
        reward.OyunLevel = hub;
        hub.Cark = cark;
        hub.CarkReward = reward;

        Widgets.Shade(panel);
        Widgets.Window(panel, "Window", Vector2.Zero, WindowSize, "Lucky Wheel");
        Wheel(panel, hub, cark);
        Controls(panel, cark, reward);
        // The handler reads hub.Menu when the button is pressed, so the menu need not be set while
        // the panel is being built.
        cark.KapatButonKapali = Widgets.CloseButton(panel, () => hub.Menu.UiTablolar("Kapat"),
            new Vector2(WindowSize.X * 0.5f - 40f, WindowSize.Y * 0.5f - 40f));
        cark.CarkOdulleri = Popups(panel, cark);

        // Indexed by skill. Popups has already asked for card 0, which painted the whole set, so
        // this loop only collects finished sprites.
        cark.skillKartIcons = new Sprite[SkillLayout.Count];
        for (var s = 0; s < SkillLayout.Count; s++) cark.skillKartIcons[s] = WheelArt.SkillCard(s);
        cark.gizliKarakterSkin = new[] { CharacterPortraits.Of(Cark.CharacterId) };

        // The wait is in milliseconds: 4 x 3600 x 1000 = 14,400,000.
        reward.msToWait = WaitHours * 3600f * 1000f;
        reward.kayitAdi = SceneKeyNames.CarkRewardKayitAdi;
    }

    private static void Wheel(Transform panel, OyunLevel hub, Cark cark)
    {
        // The pointer is a sibling of the face, not a child, so it stands still while the face
        // turns and carries the prizes round.
        var wheel = Widgets.Group(panel, "Wheel", WheelCentre, new Vector2(FaceSize + 60f, FaceSize + 60f)).transform;
        Widgets.Icon(wheel, "Shadow", MenuIcons.Disc, FaceSize + 16f, new Vector2(6f, -14f), new Color(0f, 0f, 0f, 0.45f));
        var face = Widgets.Icon(wheel, "Face", WheelArt.Face, FaceSize, Vector2.Zero).transform;
        // These take face children 0 to 6, which leaves 7 and 8 for the two prizes that share the
        // character's sector.
        for (var k = 0; k < Prizes.Length; k++) Prize(face, "Sector" + k, k, Prizes[k].Icon(), Prizes[k].Amount);
        Prize(face, "HiddenCharacter", Cark.CharacterSector, CharacterPortraits.Of(Cark.CharacterId), "NEW");
        // Starts inactive because it lies exactly where the hidden character does; only one of the
        // two should show.
        Prize(face, "CharacterCoins", Cark.CharacterSector, MenuIcons.Coin, Cark.CharacterCoins.ToString()).gameObject.SetActive(false);
        cark.Circle = face.gameObject;

        var pointer = Widgets.Icon(wheel, "Pointer", WheelArt.Pointer, 96f, new Vector2(0f, FaceSize * 0.5f - 4f));
        // Icon makes a square, so the size is set again to 72 x 96, the 3:4 shape of the 96 x 128
        // sprite.
        pointer.GetComponent<RectTransform>()!.sizeDelta = new Vector2(72f, 96f);
        var tick = pointer.gameObject.AddComponent<CarkCollider>();
        tick.OyunLevel = hub;
        tick.Circle = face;
    }

    /// <summary>A sector's prize: its icon towards the rim, upright to the sector, and its amount nearer the hub.</summary>
    private static Transform Prize(Transform face, string name, int sector, Sprite icon, string amount)
    {
        // An empty group at the face's centre lets the icon and amount be placed by distance from
        // the hub: 231 units for the icon and 118.8 for the amount.
        var group = Widgets.Group(face, name, Vector2.Zero, Vector2.Zero).transform;
        var d = Cark.SectorDirection(sector);
        var direction = new Vector2(d.X, d.Y);
        var radius = FaceSize * 0.5f;
        var image = Widgets.Icon(group, "Icon", icon, 104f, direction * radius * 0.7f);
        // Turns the icon by its sector's share of the circle; with eight sectors, sector 2 gets
        // -90 degrees. The texts are not turned.
        image.transform.localRotation = Rotations.Euler(0f, 0f, -sector * 360f / Cark.SectorCount);
        var at = direction * radius * 0.36f;
        // Added before the amount so that it is drawn beneath it.
        Widgets.Text(group, "Shadow", amount, 44, new Color(0f, 0f, 0f, 0.55f), at + new Vector2(3f, -3f), new Vector2(130f, 56f), bold: true);
        Widgets.Text(group, "Amount", amount, 44, Color.white, at, new Vector2(130f, 56f), bold: true);
        return group;
    }

    private static void Controls(Transform panel, Cark cark, CarkReward reward)
    {
        var side = Widgets.Group(panel, "Controls", ControlsCentre, new Vector2(480f, 640f)).transform;
        Widgets.Text(side, "Caption", $"One free spin every {WaitHours:0} hours", MenuStyle.BodySize, MenuStyle.Muted,
            new Vector2(0f, 230f), new Vector2(460f, 100f));

        reward.carkButon = Widgets.IconButton(side, "Spin", MenuIcons.Wheel, "SPIN", () =>
        {
            if (reward.ChestClick()) cark.TurnWheel();
        }, new Vector2(400f, 150f), new Vector2(0f, 90f), MenuStyle.Green, fontSize: 64);
        // Locked until the timer has looked at the clock with the gate open.
        reward.carkButon.interactable = false;

        var timer = Widgets.Group(side, "Timer", new Vector2(0f, -20f), new Vector2(400f, 60f)).transform;
        reward.loadIcon = Widgets.Icon(timer, "Waiting", MenuIcons.Wheel, 40f, new Vector2(-150f, 0f), MenuStyle.Gold).gameObject;
        reward.timerText = Widgets.Text(timer, "Label", "", 40, MenuStyle.Gold, new Vector2(20f, 0f), new Vector2(300f, 60f), bold: true);

        var adSpin = Widgets.IconButton(side, "AdSpin", MenuIcons.Play, "SPIN AGAIN", () =>
        {
            // Runs before the request, so it happens even when reklamIste has no handler and the
            // second call does nothing.
            reward.ReklamButonKapan();
            reward.reklamIste?.Invoke();
        }, new Vector2(400f, 110f), new Vector2(0f, -170f), MenuStyle.Purple, fontSize: 40);
        // A child of the button, placed below its lower edge, so it shows and hides together with
        // the button.
        Widgets.Text(adSpin.transform, "Unavailable", "Ads unavailable", MenuStyle.SmallSize, MenuStyle.Muted,
            new Vector2(0f, -84f), new Vector2(400f, 40f));
        adSpin.gameObject.SetActive(false);
        reward.reklamSpinButton = adSpin.gameObject;
    }

    /// <summary>The prize popups over a shade of their own: the character won, and the skill cards drawn.</summary>
    private static GameObject Popups(Transform panel, Cark cark)
    {
        // Both popups are children of this one shade, which starts inactive; it must be activated
        // before either can be seen, whatever its animator does.
        var popups = Widgets.Shade(panel, "Prizes");
        var root = popups.transform;

        var character = Widgets.Box(root, "CharacterPrize", Vector2.Zero, CharacterPopupSize, MenuStyle.WindowBody, 28f);
        var c = character.transform;
        Widgets.Text(c, "Title", "New character!", MenuStyle.TitleSize, MenuStyle.Gold, new Vector2(0f, 240f), new Vector2(700f, 90f), bold: true);
        Widgets.Icon(c, "Portrait", CharacterPortraits.Of(Cark.CharacterId), 220f, new Vector2(0f, 60f));
        Widgets.Text(c, "Text", "The wheel's own hero joins you. Find it in the character shop.", MenuStyle.BodySize, MenuStyle.Cream,
            new Vector2(0f, -125f), new Vector2(660f, 100f));
        Widgets.IconButton(c, "Ok", MenuIcons.Check, "GREAT!", cark.KarakterAlindi, new Vector2(300f, 100f), new Vector2(0f, -250f), MenuStyle.Green);
        Frame(c, CharacterPopupSize);
        // Only this popup gets a close trigger; the controller of the skill cards has none to
        // fire.
        PopOnTrigger(character.gameObject, closes: true);

        var cards = Widgets.Box(root, "SkillCards", Vector2.Zero, CardsPopupSize, MenuStyle.WindowBody, 28f);
        var s = cards.transform;
        // The slots come first so that they are children 0 to 2, matching their slot numbers.
        // Slots 0 and 1 sit half a spacing left and right of the centre, which centres a pair;
        // slot 2 starts in the middle.
        for (var slot = 0; slot < 3; slot++)
        {
            var x = slot switch { 0 => -Cark.CardSpacing * 0.5f, 1 => Cark.CardSpacing * 0.5f, _ => 0f };
            var image = Widgets.Icon(s, "Slot" + slot, WheelArt.SkillCard(0), 200f, new Vector2(x, 20f));
            // 180 x 240 keeps the 3:4 shape of the 150 x 200 card sprite.
            image.GetComponent<RectTransform>()!.sizeDelta = new Vector2(180f, 240f);
            Widgets.Text(image.transform, "One", "+1", 40, MenuStyle.Gold, new Vector2(0f, -150f), new Vector2(120f, 50f), bold: true);
        }
        // Child 2 is the third card only because nothing is added to the popup before the slots.
        s.GetChild(2).gameObject.SetActive(false);
        Widgets.Text(s, "Title", "Skill cards!", MenuStyle.TitleSize, MenuStyle.Gold, new Vector2(0f, 240f), new Vector2(800f, 90f), bold: true);
        Widgets.IconButton(s, "Ok", MenuIcons.Check, "COLLECT", cark.SkillAlindi, new Vector2(300f, 100f), new Vector2(0f, -240f), MenuStyle.Green);
        Frame(s, CardsPopupSize);
        PopOnTrigger(cards.gameObject, closes: false);

        popups.gameObject.SetActive(false);
        return popups.gameObject;
    }

    /// <summary>The popup's gold frame, over its edge as its last child.</summary>
    private static void Frame(Transform popup, Vector2 size)
    {
        // Although it covers the whole popup, the frame lets clicks through to the buttons, since
        // Icon turns raycastTarget off. The sprite is painted for this exact size, so the same
        // size is set on the next line.
        var frame = Widgets.Icon(popup, "Frame", WheelArt.Frame(size), size.Y, Vector2.Zero);
        frame.GetComponent<RectTransform>()!.sizeDelta = size;
    }

    /// <summary>The popup starts shrunk away; the open trigger grows it into view, the close trigger shrinks it again.</summary>
    private static void PopOnTrigger(GameObject popup, bool closes)
    {
        popup.transform.localScale = new Vector3(0f, 0f, 1f);
        // Overshoots to 1.08 at 0.22 seconds and settles at 1 by 0.34, the length of the clip.
        var grow = AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.22f, 1.08f), new Keyframe(0.34f, 1f));
        var open = new AnimationClip(Cark.OpenTrigger, 0.34f)
            .Animate("", AnimatedProperty.ScaleX, grow)
            .Animate("", AnimatedProperty.ScaleY, grow);
        var controller = new AnimatorController(popup.name).AddTrigger(Cark.OpenTrigger);
        var idle = controller.AddState("Idle", null);
        var opening = controller.AddState(Cark.OpenTrigger, open);
        // A transition from any state lets the trigger take effect even while another clip is
        // playing. When the clip ends the controller returns to Idle, which has no clip.
        controller.AddAnyStateTransition(opening).When(Cark.OpenTrigger);
        controller.AddTransition(opening, idle).AfterExitTime(1f);
        if (closes)
        {
            // Starts from full size, so closing is meant for a popup that has finished opening.
            var shrink = AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.2f, 0f));
            var close = new AnimationClip(Cark.CloseTrigger, 0.2f)
                .Animate("", AnimatedProperty.ScaleX, shrink)
                .Animate("", AnimatedProperty.ScaleY, shrink);
            controller.AddTrigger(Cark.CloseTrigger);
            var closing = controller.AddState(Cark.CloseTrigger, close);
            controller.AddAnyStateTransition(closing).When(Cark.CloseTrigger);
            controller.AddTransition(closing, idle).AfterExitTime(1f);
        }
        popup.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}
