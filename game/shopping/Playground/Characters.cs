/// <summary>Who put a good into the trolley, and whose result paper is meant.</summary>
public enum Characters
{
    Hippo = 0,
    Dad = 1,
    Wobbo = 2,
    Mom = 3,
    Cashier = 4,
    CgeckOut = 5,
    PayedGUI = 6,
}
