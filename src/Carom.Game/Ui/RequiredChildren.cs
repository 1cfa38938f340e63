namespace Carom.Game.Ui;

/// <summary>Finds the parts that a template must have, and names the one that it lacks.</summary>
public static class RequiredChildren
{
    public static SceneObject Child(this SceneObject root, string path) =>
        root.Transform.Find(path)?.Owner is { } node
            ? node
            : throw new InvalidOperationException($"{root.Name} has no \"{path}\".");

    public static T Child<T>(this SceneObject root, string path)
        where T : Component =>
        root.Child(path).Get<T>() ?? throw new InvalidOperationException($"\"{path}\" is no {typeof(T).Name}.");
}
