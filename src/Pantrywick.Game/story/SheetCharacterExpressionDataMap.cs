namespace QuarnProj;

/// <summary>A mapping row: an expression's name as the sheet writes it, and the mood it is.</summary>
public sealed class SheetCharacterExpressionDataMap
{
    public string expressionName = string.Empty;
    public CharacaterExpression characterExpression;
}
