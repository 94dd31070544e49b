/*
 * Builds the graph by appending, in the order in which it is to be computed: scaling, clipping,
 * then the actor's layers. Each helper adds one constant or node and returns its name, which the
 * next call takes as input. Names come from the lists' counts, so an instance serves for one
 * graph.
 */
using Google.Protobuf;
using Onnx;

namespace Vorlan.ML.Training;

/// <summary>Writes a policy's actor, with its input scaling, as the file that <see cref="OnnxModel"/> runs.</summary>
public sealed class OnnxExport
{
    private const int FLOAT = (int)TensorProto.Types.DataType.Float;

    private readonly GraphProto m_graph = new() { Name = "actor" };

    public static void Write(Policy policy, string path)
    {
        var model = new ModelProto { IrVersion = 8, ProducerName = "Zelvo", Graph = new OnnxExport().Build(policy) };
        model.OpsetImport.Add(new OperatorSetIdProto { Version = 17 });
        AtomicFile.WriteBytes(path, model.ToByteArray());
    }

    private static ValueInfoProto Row(string name, int width)
    {
        var shape = new TensorShapeProto();
        shape.Dim.Add([new() { DimValue = 1 }, new() { DimValue = width }]);
        return new ValueInfoProto { Name = name, Type = new TypeProto { TensorType = new() { ElemType = FLOAT, Shape = shape } } };
    }

    private GraphProto Build(Policy policy)
    {
        var inputs = policy.Shape.Observations;
        var value = Apply("Sub", OnnxModel.INPUT, Constant(policy.InputMean, inputs));
        value = Apply("Mul", value, Constant(policy.InputScale, inputs));
        // Without dimensions a constant is a scalar, as Clip expects of its bounds. The limits
        // match those of the policy's own forward pass.
        value = Apply("Clip", value, Constant([-Policy.INPUT_LIMIT]), Constant([Policy.INPUT_LIMIT]));
        foreach (var layer in policy.Actor.Layers)
        {
            var weights = Constant(layer.Weights(policy.Parameters), layer.Inputs, layer.Outputs);
            // Gemm multiplies the row by the weights and adds the biases. Weights are stored a row
            // per input, so neither factor needs transposing.
            value = Apply("Gemm", value, weights, Constant(layer.Biases(policy.Parameters), layer.Outputs));
            if (layer != policy.Actor.Layers[^1])
                value = Apply("Relu", value);
        }

        // The last layer has no Relu, so the last node is its Gemm. No other node reads its
        // output, so renaming it breaks no link.
        m_graph.Node[^1].Output[0] = OnnxModel.OUTPUT;
        m_graph.Input.Add(Row(OnnxModel.INPUT, inputs));
        m_graph.Output.Add(Row(OnnxModel.OUTPUT, policy.Shape.Outputs));
        return m_graph;
    }

    private string Constant(ReadOnlySpan<float> values, params long[] dimensions)
    {
        // The count is taken before adding, so the first constant is constant0.
        var name = $"constant{m_graph.Initializer.Count}";
        m_graph.Initializer.Add(new TensorProto { Name = name, DataType = FLOAT, Dims = { dimensions }, FloatData = { values.ToArray() } });
        return name;
    }

    private string Apply(string operation, params string[] inputs)
    {
        var name = $"value{m_graph.Node.Count}";
        m_graph.Node.Add(new NodeProto { OpType = operation, Input = { inputs }, Output = { name } });
        return name;
    }
}
