using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// Plays a level through the character's own controls: each frame it points the joystick along its
/// planned walk (relative to the camera, as a player would), turns the camera after the character, and
/// jumps when it has made no headway for a while.
/// </summary>
public sealed class LevelBot
{
    private const float CornerReach = 2f;
    private const float GoalReach = 3.5f;
    // A key is taken only by walking into it; the last door counts as reached on its own spot, or once
    // the win has put the character at the finish spot just before it.
    private const float KeyReach = 1.5f;
    private const float FinishReach = 1f;
    private const float StuckSeconds = 1.5f;
    private const float CameraFollow = 4f;

    private readonly OyunLevel _hub;
    private readonly BotRoute _route;
    private readonly BotTrapCrossing? _traps;
    private readonly BotEnemies _enemies;
    private readonly List<Vector3> _corners = new();
    private int _corner;
    private Vector3 _lastProgressPoint;
    private float _sinceProgress;
    private bool _jumpHeld;
    /// <summary>Health at the last frame: a blow taken while waiting at a trap sends the bot on through it.</summary>
    private int _health = int.MaxValue;

    public LevelBot(OyunLevel hub, BotRoute route, BotTrapCrossing? traps = null)
    {
        _hub = hub;
        _route = route;
        _traps = traps;
        _enemies = new BotEnemies(hub, traps?.Shots ?? []);
    }

    /// <summary>Index of the goal being walked to; past the last one the route is done.</summary>
    public int Goal { get; private set; }
    public bool Done => Goal >= _route.Goals.Count;
    /// <summary>True while it waits at a trap or crosses one.</summary>
    public bool AtTrap => _traps?.Busy ?? false;
    public string GoalName => Done ? "done" : _route.Goals[Goal].Name;

    /// <summary>Sets this frame's inputs; call before the world steps.</summary>
    public void Drive(float frameTime)
    {
        var input = _hub.World.Input;
        if (_jumpHeld)
        {
            input.SetKey(KeyCode.Space, false);
            _jumpHeld = false;
        }
        _traps?.Observe(_hub.World.Time.time);
        var player = _hub.MyPlayer;
        var joystick = player.joystick!;
        if (Done || !player.controller.enabled)
        {
            joystick.input = Vector2.Zero;
            return;
        }

        var here = player.transform.position;
        var (_, goal, opens) = _route.Goals[Goal];
        if (Flat(goal - here).Length() < Reach(opens) || Goal == _route.Goals.Count - 1 && _hub.YildizAdet == 3)
        {
            if (opens > 0) _route.OpenDoor(opens);
            Goal++;
            _corners.Clear();
            if (Done) { joystick.input = Vector2.Zero; return; }
            goal = _route.Goals[Goal].Point;
        }
        if (_corners.Count == 0 || _corner >= _corners.Count) Replan(here, goal);
        while (_corner < _corners.Count - 1 && Flat(_corners[_corner] - here).Length() < CornerReach) _corner++;
        var toward = _corner < _corners.Count ? _corners[_corner] : goal;
        // A shot coming is stepped away from, unless that would be into a trap being crossed; from a turret's
        // fireball it steps aside while still going on its way.
        var free = !AtTrap || _traps!.Waiting;
        if (free && _enemies.Dodge(here, _route.IsSafe, _route.IsOpen) is { } aside)
        {
            Steer(joystick, here + aside, frameTime);
            return;
        }
        if (free && _enemies.DodgeFireball(here, _route.IsSafe, _route.IsOpen) is { } away)
        {
            Steer(joystick, here + away * 2f + Flat(toward - here).NormalizedOrZero(), frameTime);
            return;
        }
        if (_traps is not null && PastTraps(here, goal, frameTime, ref toward)) return;
        Steer(joystick, toward, frameTime);
        WatchProgress(here, goal, frameTime);
    }

    /// <summary>Points the stick at a spot, relative to the camera, and turns the camera after it.</summary>
    private void Steer(Joystick joystick, Vector3 toward, float frameTime)
    {
        var here = _hub.MyPlayer.transform.position;
        var heading = MathF.Atan2(toward.X - here.X, toward.Z - here.Z) * Mathf.Rad2Deg;
        var cameraYaw = _hub.MyCamera.transform.eulerAngles.Y;
        var relative = (heading - cameraYaw) * Mathf.Deg2Rad;
        joystick.input = new Vector2(MathF.Sin(relative), MathF.Cos(relative));
        TurnCamera(Mathf.DeltaAngle(cameraYaw, heading), frameTime);
    }

    /// <summary>Lets the trap crossing steer; true when the bot stands and waits this frame.</summary>
    private bool PastTraps(Vector3 here, Vector3 goal, float frameTime, ref Vector3 toward)
    {
        var hurt = _health != int.MaxValue && _hub.Hp.hpMiktar < _health;
        _health = _hub.Hp.hpMiktar;
        var wait = _traps!.Steer(here, _corners, _corner, frameTime, _hub.kalkanAktif || hurt, ref toward);
        if (_traps.WantsShield && _hub.so.skillAdet[SkillLayout.Shield] > 0) _hub.Skills.Skiller(SkillLayout.Shield);
        if (_traps.Finished)
        {
            Replan(here, goal);
            toward = _corners.Count > 0 ? _corners[0] : goal;
        }
        if (!wait) return false;
        _hub.MyPlayer.joystick!.input = Vector2.Zero;
        TurnCamera(0f, frameTime);
        _lastProgressPoint = here;
        _sinceProgress = 0f;
        return true;
    }

    private float Reach(int opensDoor) => opensDoor > 0 ? KeyReach : Goal == _route.Goals.Count - 1 ? FinishReach : GoalReach;

    private void Replan(Vector3 from, Vector3 goal)
    {
        _corners.Clear();
        _corner = 0;
        _route.Plan(from, goal, _corners);
    }

    /// <summary>The look axis, as a mouse would give it, turning the camera round behind the character.</summary>
    private void TurnCamera(float yawError, float frameTime)
    {
        var sensitivity = MathF.Max(_hub.MyCamera.RotationSensitivity, 0.01f);
        var turn = Math.Clamp(yawError * CameraFollow * frameTime, -6f, 6f);
        _hub.World.Input.SetAxis(Platform.Input.MouseX, turn / sensitivity);
    }

    private void WatchProgress(Vector3 here, Vector3 goal, float frameTime)
    {
        if (Vector3.Distance(here, _lastProgressPoint) > 1.5f)
        {
            _lastProgressPoint = here;
            _sinceProgress = 0f;
            return;
        }
        _sinceProgress += frameTime;
        if (_sinceProgress < StuckSeconds) return;
        _sinceProgress = 0f;
        _hub.World.Input.SetKey(KeyCode.Space, true);
        _jumpHeld = true;
        Replan(here, goal);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
