using System.Numerics;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// The harmful parts of a maze's traps as a careful player sees them: it watches each one move from the moment the
/// level opens, learns how far it goes each way and how fast, and from that tells where it can be a moment later.
/// </summary>
internal sealed class BotHazards
{
    private const float Still = 0.05f;
    /// <summary>A part that has strayed less than this along an axis does not move along it.</summary>
    private const float Drift = 0.3f;
    /// <summary>A part not seen moving yet may start at any time: it is kept to a cell's width round where it is.</summary>
    private const float UnknownReach = 5.5f;
    private const float SpeedMargin = 1.1f;
    /// <summary>Speeds are measured over this much game time, so uneven physics steps per frame even out.</summary>
    private const float Window = 0.2f;

    private readonly Hazard[] _hazards;
    private readonly FireShot[] _shots;

    public BotHazards(GameObject? trapsRoot)
    {
        var found = new List<Hazard>();
        // Fireballs fly straight and are foreseen as they fly; they are not parts that come and go.
        _shots = trapsRoot?.GetComponentsInChildren<FireShot>(includeInactive: true) ?? [];
        if (trapsRoot is not null)
            foreach (var box in trapsRoot.GetComponentsInChildren<BoxCollider>(includeInactive: true))
                if (box.isTrigger && box.tag is "traps" or "lav" or "diken" && box.GetComponent<FireShot>() is null) found.Add(new Hazard(box));
        _hazards = [.. found];
    }

    public int Count => _hazards.Length;

    /// <summary>The turrets' fireballs, flying or not.</summary>
    public IReadOnlyList<FireShot> Shots => _shots;

    /// <summary>Takes in where every part is at this game time.</summary>
    public void Observe(float gameTime)
    {
        foreach (var hazard in _hazards) hazard.Observe(gameTime);
    }

    /// <summary>True if some part near <paramref name="near"/> may overlap the box at <paramref name="seconds"/> from now.</summary>
    public bool Threatens(Vector3 near, Vector3 min, Vector3 max, float seconds)
    {
        foreach (var hazard in _hazards)
        {
            if (!hazard.Live || Vector3.DistanceSquared(hazard.Centre, near) > 400f) continue;
            var (lo, hi) = hazard.Reach(seconds);
            if (Overlap(lo, hi, min, max)) return true;
        }
        foreach (var shot in _shots)
        {
            if (!shot.Flying || Vector3.DistanceSquared(shot.transform.position, near) > 900f) continue;
            // On along its line until then, with a margin for its size.
            var from = shot.transform.position;
            var to = from + shot.transform.forward * (shot.hiz * seconds);
            var size = new Vector3(ShotReach);
            if (Overlap(Vector3.Min(from, to) - size, Vector3.Max(from, to) + size, min, max)) return true;
        }
        return false;
    }

    private const float ShotReach = 0.8f;

    private static bool Overlap(Vector3 lo, Vector3 hi, Vector3 min, Vector3 max) =>
        lo.X < max.X && hi.X > min.X && lo.Y < max.Y && hi.Y > min.Y && lo.Z < max.Z && hi.Z > min.Z;

    private sealed class Hazard(BoxCollider box)
    {
        private Vector3 _last;
        private Vector3 _sample;
        private float _sampleTime;
        private Vector3 _velocity;
        private Vector3 _lowest;
        private Vector3 _highest;
        private Vector3 _extent;
        private float _topSpeed;
        private bool _seen;
        private bool _moved;
        private readonly int[] _turns = new int[3];
        // A part whose volume switches on and off (spikes): when it went off, the shortest time it stayed off, and
        // where it was while on. Seen once off and on again, it is expected back that long after it went off.
        private bool _wasOn;
        private float _now;
        private float _offSince = float.NaN;
        private float _shortestOff = float.PositiveInfinity;
        private Vector3 _onCentre;
        private Vector3 _onExtent;

        public Vector3 Centre => _last;
        public bool Live => _seen && box.gameObject.activeInHierarchy && (box.enabled || float.IsFinite(_shortestOff));

        public void Observe(float gameTime)
        {
            if (!box.gameObject.activeInHierarchy) return;
            _now = gameTime;
            var on = box.enabled;
            if (_seen && on != _wasOn)
            {
                if (!on) _offSince = gameTime;
                else if (!float.IsNaN(_offSince)) _shortestOff = MathF.Min(_shortestOff, gameTime - _offSince);
            }
            _wasOn = on;
            var (centre, extent) = WorldBox(box);
            if (on) (_onCentre, _onExtent) = (centre, extent);
            _extent = extent;
            _last = centre;
            if (!_seen)
            {
                _seen = true;
                _lowest = _highest = _sample = centre;
                _sampleTime = gameTime;
                return;
            }
            _lowest = Vector3.Min(_lowest, centre);
            _highest = Vector3.Max(_highest, centre);
            if (gameTime - _sampleTime < Window) return;
            var velocity = (centre - _sample) / (gameTime - _sampleTime);
            _sample = centre;
            _sampleTime = gameTime;
            for (var axis = 0; axis < 3; axis++)
            {
                var now = velocity[axis];
                var before = _velocity[axis];
                if (MathF.Abs(now) > Still && MathF.Abs(before) > Still && MathF.Sign(now) != MathF.Sign(before)) _turns[axis]++;
            }
            if (velocity.Length() <= Still) return;
            _moved = true;
            _topSpeed = MathF.Max(_topSpeed, MathF.Max(MathF.Abs(velocity.X), MathF.Max(MathF.Abs(velocity.Y), MathF.Abs(velocity.Z))));
            _velocity = velocity;
        }

        /// <summary>The world box round the collider's own box: its middle and half its size.</summary>
        private static (Vector3 Centre, Vector3 Extent) WorldBox(BoxCollider box)
        {
            var matrix = box.transform.localToWorldMatrix;
            var centre = Vector3.Transform(box.center, matrix);
            var half = box.size * 0.5f;
            var x = Vector3.TransformNormal(new Vector3(half.X, 0f, 0f), matrix);
            var y = Vector3.TransformNormal(new Vector3(0f, half.Y, 0f), matrix);
            var z = Vector3.TransformNormal(new Vector3(0f, 0f, half.Z), matrix);
            return (centre, Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z));
        }

        /// <summary>The box the part may be in at some moment up to <paramref name="seconds"/> from now.</summary>
        public (Vector3 Min, Vector3 Max) Reach(float seconds)
        {
            if (!box.enabled)
            {
                // Off now: harmless unless it may be back on within the time asked about (with a margin).
                if (_now - _offSince + seconds < _shortestOff * 0.85f - 0.1f) return (Vector3.Zero, -Vector3.One);
                return (_onCentre - _onExtent, _onCentre + _onExtent);
            }
            if (!_moved)
            {
                var unknown = new Vector3(UnknownReach);
                return (_last - _extent - unknown, _last + _extent + unknown);
            }
            var lo = Vector3.Zero;
            var hi = Vector3.Zero;
            var travel = _topSpeed * SpeedMargin * seconds;
            for (var axis = 0; axis < 3; axis++)
            {
                var p = _last[axis];
                var moves = _highest[axis] - _lowest[axis] > Drift;
                // Once it has turned at both ends its run is known; before that it may go on past what was seen.
                var known = _turns[axis] >= 2;
                var min = !moves ? p : known ? _lowest[axis] : MathF.Min(_lowest[axis], p - UnknownReach);
                var max = !moves ? p : known ? _highest[axis] : MathF.Max(_highest[axis], p + UnknownReach);
                var v = _velocity[axis];
                float low, high;
                if (!moves) (low, high) = (p, p);
                else if (v > Still) (low, high) = (MathF.Min(p, 2f * max - p - travel), p + travel);
                else if (v < -Still) (low, high) = (p - travel, MathF.Max(p, 2f * min - p + travel));
                else (low, high) = (p - travel, p + travel);
                lo[axis] = MathF.Max(min, low) - _extent[axis];
                hi[axis] = MathF.Min(max, high) + _extent[axis];
            }
            return (lo, hi);
        }
    }
}
