using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>
/// The live components of one type on an object, for foreach without an allocation: drawing asks for them
/// on every widget's parents every frame. Works with LINQ as any sequence does (boxed then).
/// </summary>
public readonly struct ComponentsOf<T> : IEnumerable<T> where T : class
{
    readonly List<Component> components;

    internal ComponentsOf(List<Component> components) => this.components = components;

    public Enumerator GetEnumerator() => new(components);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        readonly List<Component> components;
        int index;
        T? current;

        internal Enumerator(List<Component> components)
        {
            this.components = components;
            index = -1;
            current = null;
        }

        public readonly T Current => current!;

        readonly object IEnumerator.Current => current!;

        public bool MoveNext()
        {
            while (++index < components.Count)
            {
                var c = components[index];
                if (c is T t && !c.IsDestroyed)
                {
                    current = t;
                    return true;
                }
            }
            current = null;
            return false;
        }

        public void Reset()
        {
            index = -1;
            current = null;
        }

        public readonly void Dispose() { }
    }
}
