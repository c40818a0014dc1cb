/*
 * Tells apart the cuts of meat a MeatInfo can stand for.
 */
namespace Sizzle.Game.Core.Items;

public enum MeatKind
{
    Striploin = 0,
    Ribeye = 1,
    FiletMignon = 2,
    Tomahawk = 3,
    Wagyu = 4,
    CoatingLamb = 5,
    Wellington = 6,
    CubeSteak = 7,
}
