using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    /// <summary>Runs at the player; close and in view it stands to attack; after ten seconds it gives up.</summary>
    public void TakipEt()
    {
        Agent?.SetDestination(_player!.position);
        SetSpeed(ChaseSpeed);
        Animate(true, true, false);
        hizliKosAyakSesiAcik = true;
        ZombiAyakSesi();
        if (playerMesafe < saldiriMesafesi && playerGorusAlaninda) durVeSaldir = true;
        geriCekilmeZamani += Time.deltaTime;
        if (geriCekilmeZamani < GiveUpSeconds) return;
        durVeSaldir = false;
        playerGorusAlaninda = false;
        playerTespitEdildi = false;
        bolgedeDegil = true;
        geriCekilmeZamani = 0f;
    }

    /// <summary>Stands and turns to the player while in range and in view; out of range for long enough, chases again.</summary>
    public void Saldir()
    {
        var t = Time.deltaTime;
        if (playerMesafe < durupSaldirmaMesafesi)
        {
            if (!playerGorusAlaninda)
            {
                durVeSaldir = false;
                return;
            }
            SetSpeed(0f);
            var toPlayer = _player!.position - transform.position;
            if (toPlayer.LengthSquared() > 1e-8f)
                transform.rotation = Quaternion.Slerp(transform.rotation, Rotations.LookRotation(toPlayer), MathF.Min(t * 5f, 1f));
            Animate(true, true, true);
            ayakSesiZaman = 0f;
            return;
        }
        if (bolgedeDegil) return;
        durupSaldirmaSuresi += t;
        if (durupSaldirmaSuresi < animasyonBitisSuresi) return;
        durVeSaldir = false;
        durupSaldirmaSuresi = 0f;
    }

    /// <summary>
    /// The attack animation's hit moment: a zombie swings its hit object, a wizard casts a fireball, every
    /// sixth one strong. Both come from a point 2 above its feet, facing where it faces.
    /// </summary>
    public void HasarVer()
    {
        var at = transform.position + new Vector3(0f, 2f, 0f);
        if (!buyucuVeZombi)
        {
            if (ZombiVurus is not null) LevelFlow.CopyPool.Copy(this, ZombiVurus, at, transform.rotation);
            return;
        }
        ultiSirasi++;
        var strong = ultiSirasi > 5;
        if (strong) ultiSirasi = 0;
        var template = strong ? 1 : 0;
        if (template < atesTopu.Length) LevelFlow.CopyPool.Copy(this, atesTopu[template], at, transform.rotation);
    }
}
