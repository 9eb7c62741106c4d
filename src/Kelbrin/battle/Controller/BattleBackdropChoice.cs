using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>Which backdrop a battle shows (1 to 6 for BG_1 to BG_6, 0 to keep the scene's own) and the map it stands
/// for. Stages of maps 0 to 4 have their own backdrops and maps 5 to 8 share the sixth; bosses come in groups of four.</summary>
public static class BattleBackdropChoice
{
    public static (int Backdrop, int Map) For(BattleType type, int mapImg, int bossNumber)
    {
        if (type == BattleType.Boss)
        {
            return bossNumber switch
            {
                <= 3 => (1, 0),
                <= 7 => (2, 1),
                <= 11 => (3, 2),
                <= 15 => (2, 1),
                <= 19 => (5, 4),
                _ => (1, 0),
            };
        }

        return mapImg switch
        {
            >= 0 and <= 4 => (mapImg + 1, mapImg),
            >= 5 and <= 8 => (6, mapImg),
            _ => (0, mapImg),
        };
    }
}
