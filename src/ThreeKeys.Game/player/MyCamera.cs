using System.Collections;
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

/// <summary>
/// The in-game camera rig: turned by dragging the touch field or with the mouse, following the character,
/// with the camera on a fixed direction from the rig's centre, pulled in when a wall stands behind.
/// </summary>
public sealed class MyCamera : Component
{
    public const float ThirdPersonHeight = 3.7f;
    public const float FirstPersonHeight = 4.6f;
    public const float StartUpSeconds = 1.5f;
    private const float FollowFraction = 0.125f;
    private static readonly Vector2 ThirdPersonDistances = new(0.5f, 7f);

    public float Yaxis;
    public float Xaxis;
    public float RotationSensitivity = 8f;
    public Transform target = null!;
    private readonly float rotationMin = -30f;
    private readonly float rotationMax = 90f;
    public float smoothTime = 0.05f;
    private Vector3 targetRotation;
    private Vector3 currentVel;
    public OyunLevel OyunLevel = null!;
    public bool enableMobileInputs = true;
    public TouchField? touchField;
    private bool kameraStartAktif;
    private Vector3 cameraDirection;
    private float camDistance;
    /// <summary>Shortest and longest camera distance: (0.5, 7) in third person, (0, 0) in first person.</summary>
    public Vector2 cameraDirectionMinMax = ThirdPersonDistances;
    public Transform cam = null!;
    public LayerMask layerMask;

    /// <summary>Height of the character the camera keeps out of, from its feet.</summary>
    public float bodyHeight = 5f;
    /// <summary>Looking up and down reversed, from the settings.</summary>
    public bool invertY;
    private float outVelocity;
    private bool placedBefore;

    /// <summary>Half the lens's near plane at its widest window, with some air: the sphere kept clear of walls.</summary>
    public const float LensRadius = 0.45f;
    private const float HeadGap = 0.2f;
    private const float EaseOutSeconds = 0.3f;

    /// <summary>How far along its way out (from over the head) the camera sits.</summary>
    public float CurrentDistance => camDistance;

    protected override void Start()
    {
        RotationSensitivity = PlayerPrefs.HasKey(PrefKeys.SliderSensivity) ? PlayerPrefs.GetFloat(PrefKeys.SliderSensivity) : Settings.DefaultSensitivity;
        invertY = OyunLevel.Settings.InvertY;
        cameraDirection = cam.localPosition.NormalizedOrZero();
        camDistance = cameraDirectionMinMax.Y;
        targetRotation = new Vector3(Xaxis, Yaxis, 0f);
        StartCoroutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return new WaitForSeconds(StartUpSeconds);
        kameraStartAktif = true;
    }

    protected override void Update()
    {
        Turn();
        Xaxis = Mathf.Clamp(Xaxis, rotationMin, rotationMax);
        var dt = Time.deltaTime;
        targetRotation = new Vector3(
            Mathf.SmoothDamp(targetRotation.X, Xaxis, ref currentVel.X, smoothTime, dt),
            Mathf.SmoothDamp(targetRotation.Y, Yaxis, ref currentVel.Y, smoothTime, dt),
            0f);
        transform.eulerAngles = targetRotation;
        transform.position += (target.position - transform.position) * FollowFraction;
        CheckCameraOcclusionAndCollision(cam);
        FollowHeight();
    }

    /// <summary>A touch-field drag or the look axes turn the rig; whichever moved last steers.</summary>
    private void Turn()
    {
        var look = new Vector2(Input.GetAxisRaw(Platform.Input.MouseX), Input.GetAxisRaw(Platform.Input.MouseY));
        if (touchField is { pressed: true }) enableMobileInputs = true;
        else if (look != Vector2.Zero) enableMobileInputs = false;
        var drag = enableMobileInputs && touchField is not null ? touchField.dragDistance : look;
        Yaxis += drag.X * RotationSensitivity;
        Xaxis -= drag.Y * RotationSensitivity * (invertY ? -1f : 1f);
    }

    private void FollowHeight()
    {
        var firstPerson = OyunLevel.Settings.fps == 1;
        var height = firstPerson ? FirstPersonHeight : ThirdPersonHeight;
        var local = transform.localPosition;
        if (local.Z <= 0f)
        {
            local.Y = height;
            if (!kameraStartAktif && OyunLevel.Settings.player is { } player)
            {
                var toward = new Vector3(local.X, local.Y, -player.transform.localPosition.Z);
                local = Vector3.Lerp(local, toward, MathF.Min(1f, Time.deltaTime * 0.2f));
            }
            transform.localPosition = local;
        }
        if (transform.localPosition.Z >= 0f) transform.localPosition = new Vector3(0f, height, 0f);
    }

    /// <summary>
    /// Puts the camera on its direction, as far out as the walls allow. The way out starts over the
    /// character's head (so no distance puts the lens in the body) and ends at the ideal point; a sphere
    /// as wide as the lens is swept along it, so the lens never ends in a wall and its near plane never
    /// cuts one. A wall coming nearer pulls the camera in at once; when it goes, the camera eases back out.
    /// </summary>
    public void CheckCameraOcclusionAndCollision(Transform camera)
    {
        var longest = cameraDirectionMinMax.Y;
        if (longest <= 0f)
        {
            // First person: the camera sits at the rig's centre.
            camDistance = 0f;
            camera.localPosition = Vector3.Zero;
            return;
        }
        var pivot = Pivot();
        var ideal = transform.TransformPoint(cameraDirection * longest);
        var path = ideal - pivot;
        var length = path.Length();
        var allowed = length;
        if (length > 1e-4f && Physics.SphereCast(pivot, LensRadius, path, out var hit, length, layerMask, QueryTriggerInteraction.Ignore))
            allowed = hit.distance;

        if (allowed <= camDistance || !placedBefore) camDistance = allowed;
        else camDistance = Mathf.SmoothDamp(camDistance, allowed, ref outVelocity, EaseOutSeconds, Time.deltaTime);
        placedBefore = true;
        var placed = length > 1e-4f ? pivot + path * (camDistance / length) : pivot;
        camera.localPosition = transform.InverseTransformPoint(placed);
    }

    /// <summary>Where the way out starts: over the head, clear of it by the lens, lower under a low ceiling.</summary>
    private Vector3 Pivot()
    {
        var centre = transform.position;
        var top = target.position.Y + bodyHeight + LensRadius + HeadGap;
        var lift = top - centre.Y;
        if (lift <= 0f) return centre;
        if (Physics.SphereCast(centre, LensRadius, Vector3.UnitY, out var ceiling, lift, layerMask, QueryTriggerInteraction.Ignore))
            lift = ceiling.distance;
        return centre + Vector3.UnitY * lift;
    }

    /// <summary>Turns the rig to a heading at once, level, behind the character.</summary>
    internal void Face(float yaw)
    {
        Yaxis = yaw;
        targetRotation = new Vector3(Xaxis, yaw, 0f);
        currentVel = Vector3.Zero;
        transform.eulerAngles = targetRotation;
        transform.localPosition = new Vector3(0f, OyunLevel.Settings.fps == 1 ? FirstPersonHeight : ThirdPersonHeight, 0f);
    }

    /// <summary>0 the third-person distances, 1 the first-person ones (the camera at the centre).</summary>
    public void kameraDuzelt(int sayi)
    {
        if (sayi == 0) cameraDirectionMinMax = ThirdPersonDistances;
        else if (sayi == 1) cameraDirectionMinMax = Vector2.Zero;
    }
}
