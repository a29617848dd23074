/// <summary>Marks the pizza being cooked.</summary>
public interface IPizzaManager
{
}
