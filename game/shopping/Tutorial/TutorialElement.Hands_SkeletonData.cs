/*
 * Lists the clips a stage can request from the shared hand; SetAnimation and AddAnimation receive
 * the member's ToString text, so renaming a member requests a different clip, while its number
 * plays no part in that lookup.
 */
namespace Tutorial;

public abstract partial class TutorialElement
{
    /// <summary>The hand's clips; the hand's skeleton plays the clip named like the value.</summary>
    public enum Hands_SkeletonData
    {
        Clean = 0,
        Double_Tap = 1,
        /// <summary>
        /// Deactivate passes this while hiding the hand, and FingerActivate then returns before
        /// setting a clip.
        /// </summary>
        Idle = 2,
        Point_Down = 3,
        Point_Left = 4,
        Point_Right = 5,
        Point_Up = 6,
        Shake = 7,
        Swipe_Down = 8,
        Swipe_Down_Stationary = 9,
        Swipe_Left = 10,
        Swipe_Left_Stationary = 11,
        Swipe_Right = 12,
        Swipe_Right_Stationary = 13,
        Swipe_Up = 14,
        Swipe_Up_Stationary = 15,
        Tap = 16,
        Tap_Down = 17,
        Tap_Down_Idle = 18,
        Tap_Scaling = 19,
        Tap_Up = 20,
        Twist_ClockWise = 21,
        Twist_CounterClockWise = 22,
        Wipe = 23,
        Zoom_In = 24,
        Zoom_Out = 25,
    }
}
