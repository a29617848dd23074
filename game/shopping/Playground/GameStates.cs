/// <summary>The states of a shop trip.</summary>
public enum GameStates
{
    Idle = 0,
    ShowingTask = 1,
    Playing = 2,
    PlayingOpenUi = 3,
    Paused = 4,
    GameOver = 5,
    CheckOut = 6,
    ShowingResult = 7,
    CheckOutAnimatoin = 8,
    Paying = 9,
    None = 10,
}
