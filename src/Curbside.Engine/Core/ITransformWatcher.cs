namespace Curbside.Engine.Core;

/// <summary>Told when a transform's world pose may have changed, so it can catch up without polling every object.</summary>
internal interface ITransformWatcher
{
    void TransformChanged(Transform transform);
}
