/*
 * Numbers moves by position from 0, so inserting or reordering members changes the values sent to
 * the animator.
 */
namespace KnockoutAlley.Fight;

/// <summary>Move numbers, written to the animator integer "SelectedkickNumber".</summary>
public enum kicks
{
    empty,
    empty1,
    LegMiddle1,
    Up1,
    Up2,
    HandSpecialMiddle,
    HandMiddle,
    LegMiddle2,
    FinishMoveHands,
    LegMiddle3,
    SpecialLegUp,
    SpecialLegMiddle,
    DoorOpen1,
    DoorOpen2,
    FinishMoveUp1,
    FinishMoveUp2,
    /// <summary>
    /// Value 16; a knockout by this move selects its own removal delay.
    /// </summary>
    ToCenterPoint,
    BackFlipHit,
    LegDown,
}
