namespace Pinebrake.Game;

/// <summary>The sub-screens that the framed host can hold.</summary>
public enum UITYPE
{
    PET = 1,
    COLLECTION = 2,
    FULFILLMENT = 3,
    MAIL = 4,
    SIGNIN = 5,
    RANGKING = 6,
    SKILL = 7,
}
