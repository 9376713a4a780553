# Installs what the game and its tests need on Debian when it is missing; elsewhere says what to install.

apt_install() {
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Please install: $*" >&2
        return 1
    fi
    local sudo=""
    [ "$(id -u)" -eq 0 ] || sudo="sudo"
    $sudo apt-get update -qq >/dev/null
    $sudo apt-get install -y -qq --no-install-recommends "$@" >/dev/null
}

ensure_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

ensure_cjk_font() {
    if ! fc-list :lang=zh 2>/dev/null | grep -q .; then
        echo "No Chinese font found; installing fonts-noto-cjk and fonts-dejavu-core" >&2
        apt_install fontconfig fonts-noto-cjk fonts-dejavu-core || {
            echo "Install a font with Chinese characters (for example Noto Sans CJK)." >&2
            exit 1
        }
    fi
}

# The Kai face of titles and buttons; without it the body face draws them, so a failed install is no stop.
ensure_kai_font() {
    if ! fc-list 2>/dev/null | grep -qi "LXGW WenKai"; then
        echo "No Kai font found; installing fonts-lxgw-wenkai" >&2
        apt_install fonts-lxgw-wenkai || echo "Install fonts-lxgw-wenkai for the titles' brush face." >&2
    fi
}

ensure_test_display() {
    local packages="xvfb xauth libgl1 libgl1-mesa-dri libegl1 libglx-mesa0"
    # shellcheck disable=SC2086
    dpkg -s $packages >/dev/null 2>&1 || apt_install $packages
}

# The server's tests run on SQLite and on PostgreSQL: they start a throwaway cluster of their own
# with initdb and pg_ctl, which Debian keeps in /usr/lib/postgresql/15/bin.
ensure_postgres() {
    if ! ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1 && ! command -v initdb >/dev/null 2>&1; then
        echo "No PostgreSQL found; installing postgresql-15" >&2
        apt_install postgresql-15 || {
            echo "Install PostgreSQL 15 (initdb and pg_ctl) for the tests on PostgreSQL." >&2
            exit 1
        }
    fi
}
