using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Small builders for models made of scaled unit primitives.</summary>
public static class Parts
{
    /// <summary>An empty node, to pivot or group parts.</summary>
    public static GameObject Node(string name, GameObject parent, Vector3 localPosition)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent.Transform, false);
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    /// <summary>A visible primitive of the given size, without a collider.</summary>
    public static GameObject Shape(string name, GameObject parent, PrimitiveMesh mesh, Vector3 localPosition, Vector3 size, Color color)
    {
        var part = Node(name, parent, localPosition);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return part;
    }
}
