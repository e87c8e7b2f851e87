namespace Cindervale.Engine.Rendering;

/// <summary>A sorting layer name with its index cached until the layer order changes.</summary>
internal struct SortingLayerSlot
{
    private string _name;
    private int _index;
    private int _version;

    public SortingLayerSlot()
    {
        _name = SortingLayers.Default;
        _version = -1;
    }

    public string Name
    {
        readonly get => _name;
        set
        {
            _name = value ?? SortingLayers.Default;
            _version = -1;
        }
    }

    /// <summary>The layer's index for drawing ("Default" for an unknown name).</summary>
    public int Index
    {
        get
        {
            int version = SortingLayers.Version;
            if (_version != version)
            {
                _index = SortingLayers.DrawIndex(_name);
                _version = version;
            }

            return _index;
        }
    }
}
