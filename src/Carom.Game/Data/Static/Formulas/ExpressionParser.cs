/*
 * Computes a formula in one pass from left to right with a stack of numbers and a stack of pending
 * operators. Numbers are pushed as they are read, an incoming operator may first settle the
 * pending ones, and the end of the text settles the rest from the newest back. A run that
 * completes leaves both stacks empty for the next one.
 */
using System.Globalization;

namespace Carom.Game.Data;

/// <summary>Evaluates a flat formula of decimal numbers and the four operators. There are no brackets.</summary>
public class ExpressionParser(string expr)
{
    private const string operatorStr = "+-*/";
    private static readonly char[] operatorArray = [.. operatorStr];
    private static readonly Dictionary<char, int> opCodePriority = new()
    {
        ['+'] = 1,
        ['-'] = 1,
        ['*'] = 2,
        ['/'] = 2,
    };

    /// <summary>
    /// Spaces are removed only here; text passed straight to ParseExpr must have none, or it
    /// throws.
    /// </summary>
    protected string expr = expr.Replace(" ", "", StringComparison.Ordinal);

    private readonly Stack<float> operands = [];
    private readonly Stack<char> operators = [];

    public static bool IsNumber(char c) => char.IsAsciiDigit(c) || c == '.';

    public static bool IsOperator(char c) => operatorStr.Contains(c, StringComparison.Ordinal);

    public static bool IsMinus(char c) => c == '-';

    public static bool IsOpenBracket(char c) => c == '(';

    public static bool IsCloseBracket(char c) => c == ')';

    public static float Execute(float number1, char opcode, float number2) =>
        opcode switch
        {
            '+' => number1 + number2,
            '-' => number1 - number2,
            '*' => number1 * number2,
            '/' => number1 / number2,
            _ => 0,
        };

    public float Execution() => ParseExpr(expr);

    /// <exception cref="FormatException">The formula holds anything but numbers and operators.</exception>
    public float ParseExpr(string expr)
    {
        for (var position = 0; position < expr.Length; )
        {
            if (IsNumber(expr[position]))
                operands.Push(ParseNumber(expr, ref position));
            else if (IsOperator(expr[position]))
                PushOperator(expr[position++]);
            else
                throw new FormatException($"Unexpected '{expr[position]}' in the formula {expr}");
        }
        // What is left is solved from the right: 2+8/4/2 gives 4/2=2, 8/2=4, 2+4=6. An empty
        // formula gives 0.
        while (SolveSingleOperation()) { }
        return PopOperand();
    }

    private static float ParseNumber(string expr, ref int position)
    {
        // The token runs to the next operator or the end, so 5x or 1.2.3 reaches float.Parse whole
        // and throws. Signs and exponents are not accepted.
        var rest = expr.AsSpan(position);
        var token = rest.IndexOfAny(operatorArray) is >= 0 and var end ? rest[..end] : rest;
        position += token.Length;
        return float.Parse(token, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
    }

    // Compares with the oldest pending operator, not the newest, so 2+8/4/2 is 2+8/(4/2). Tables may rely on it.
    private void PushOperator(char opcode)
    {
        // The oldest operator leaves last, so this loop solves all pending operators or none. In
        // 10-2*3-1 the second minus solves 2*3=6, then 10-6=4, and the end gives 3.
        while (operators.Count > 0 && opCodePriority[operators.Last()] >= opCodePriority[opcode])
            SolveSingleOperation();
        operators.Push(opcode);
    }

    private bool SolveSingleOperation()
    {
        if (!operators.TryPop(out var opcode))
            return false;
        // The right operand was pushed last, so it must come off first: 8/4 pops 4, then 8.
        var right = PopOperand();
        operands.Push(Execute(PopOperand(), opcode, right));
        return true;
    }

    // A missing operand is 0, which makes a leading minus negate.
    private float PopOperand() => operands.TryPop(out var operand) ? operand : 0;
}
