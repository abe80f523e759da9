/*
 * Gives battle code one shared reach limit and a fixed set of colours, built once when the class
 * is first initialised and read-only afterwards.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

public static partial class GameConstant
{
    /// <summary>Reach of a melee fighter; a longer attack range makes a ranged one.</summary>
    public const float MELEE_RANGE = 2.3f;

    public static readonly Colour attackColor = new(1f, 1f, 1f);
    public static readonly Colour attackHitColor = new(1f, 1f, 1f);
    /// <summary>
    /// Channels are byte values divided by 255: 199 / 255 gives 0.78039217, and three equal
    /// channels make a grey.
    /// </summary>
    public static readonly Colour dodgeColor = new(0.78039217f, 0.78039217f, 0.78039217f);
    public static readonly Colour skillDmgColor = new(1f, 0.9411765f, 0f);
    public static readonly Colour attackDmgColor = new(0.84705883f, 0.3137255f, 0.3137255f);
    public static readonly Colour addHP = new(0.7764706f, 1f, 0f);
    public static readonly Colour petAttackColor = new(0.54509807f, 0.54509807f, 0.54509807f);
    public static readonly Colour petAttackHitColor = new(0.54509807f, 0.54509807f, 0.54509807f);
    /// <summary>
    /// Same value as tokenColor but a separate field, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Colour petSkillDmgColor = new(0.91764706f, 0.19607843f, 0.8235294f);
    public static readonly Colour tokenColor = new(0.91764706f, 0.19607843f, 0.8235294f);
    public static readonly Colour coinColor = new(1f, 0.7058824f, 0f);
}
