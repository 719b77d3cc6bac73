using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>A spike block that shoots out of the wall and back, or up out of the floor in its vertical mode.</summary>
public sealed class Tuzak3 : Component
{
    private float cikisZaman;
    private float girisZaman;
    public float cikisBeklemeZaman;
    public float girisBeklemeZaman;
    /// <summary>True while the next move is out.</summary>
    private bool aktif = true;
    public bool baslamaZamaniAktif;
    /// <summary>Vertical mode: up out of the floor instead of out of the wall.</summary>
    public bool otomatikAktif;
    public float baslamaZamani;
    public GameObject? ses;
    private BoxCollider? box;

    public bool NextMoveIn => !aktif;

    protected override void Awake() => box = GetComponent<BoxCollider>();

    protected override void Start() => Invoke(nameof(BaslamaZamaniCagir), baslamaZamani);

    public void BaslamaZamaniCagir() => baslamaZamaniAktif = true;

    protected override void Update() =>
        NumberedSpike.Frame(this, NumberedSpike.Tuzak3, otomatikAktif, baslamaZamaniAktif, ref aktif, ref girisZaman, ref cikisZaman,
            girisBeklemeZaman, cikisBeklemeZaman, box, ses, Time.deltaTime);
}
