namespace QuarnProj;

/// <summary>The skeleton animation a portrait plays for a mood.</summary>
public class CharacterExpressionSpineAnimationInfo
{
    public CharacaterExpression characaterExpressionType;
    public string characterExpressionAnimationID = string.Empty;
}
