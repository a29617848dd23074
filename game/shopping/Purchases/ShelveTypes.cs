/// <summary>Goods categories shared by shop shelves, purchased goods and the furniture of the put-away scenes.</summary>
public enum ShelveTypes
{
    Fruits = 0,
    Vegetables = 1,
    Garden = 2,
    Bottles = 3,
    Toys = 4,
    Shoes = 5,
    Other = 6,
    Books = 7,
    Cans = 8,
}
