/*
 * Walks the operations of each code block from the root down and reports the outermost one whose
 * type is floating-point, leaving out blocks in the one exempt file.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vorlan.Lockstep.Analyzers;

/// <summary>Refuses every expression of a floating-point type. A list of banned members cannot: it does not see operators.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class FloatingPointAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// Compared with the file name alone, case included, so the folder does not matter.
    /// </summary>
    private const string EXEMPT_FILE = "ViewConversions.cs";

    private static readonly DiagnosticDescriptor s_rule = new(
        "LS0001",
        "Floating point in deterministic code",
        "'{0}' does not give the same result on every machine; use FP, or convert for a view in " + EXEMPT_FILE,
        "Determinism",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(s_rule);

    public override void Initialize(AnalysisContext context)
    {
        // Blocks may be checked in parallel, which works because the callbacks are static and
        // share only the immutable rule.
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationBlockAction(CheckBlock);
    }

    private static void CheckBlock(OperationBlockAnalysisContext context)
    {
        foreach (var block in context.OperationBlocks.Where(block => Path.GetFileName(block.Syntax.SyntaxTree.FilePath) != EXEMPT_FILE))
            ReportOutermost(block, context);
    }

    /// <summary>
    /// Stops at the first hit on each branch, so one expression gives one error. In (int)(a * 2f)
    /// the conversion is an int and is passed over, the product is reported as Single, and its
    /// operands are not visited.
    /// </summary>
    private static void ReportOutermost(IOperation operation, OperationBlockAnalysisContext context)
    {
        if (operation.Type is { } type && IsFloatingPoint(type))
        {
            context.ReportDiagnostic(Diagnostic.Create(s_rule, operation.Syntax.GetLocation(), type.Name));
            return;
        }

        foreach (var child in operation.ChildOperations)
            ReportOutermost(child, context);
    }

    /// <summary>
    /// The name is tested before the namespace, since an array type has no containing namespace to
    /// ask.
    /// </summary>
    private static bool IsFloatingPoint(ITypeSymbol type) =>
        type.SpecialType is SpecialType.System_Single or SpecialType.System_Double
        || (type.Name is "Half" or "Vector2" or "Vector3" or "Vector4" or "Quaternion" or "Matrix4x4"
            && type.ContainingNamespace.Name is "System" or "Numerics");
}
