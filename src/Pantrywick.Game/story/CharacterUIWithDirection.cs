namespace QuarnProj;

/// <summary>One place of the dialogue screen and its slot.</summary>
public class CharacterUIWithDirection
{
    public CharacterUI? characterUI;
    public CharacterDirection characterDirection;
}
