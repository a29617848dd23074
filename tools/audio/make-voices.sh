#!/usr/bin/env bash
# Speaks every voice table under content/voices/ into content/Sounds/MultiLanguage/<English|Russian>/<id>.ogg, and the
# family's laughs into content/Sounds/NonLanguage/. English uses Festival's festvox-us-slt-hts voice, Russian festvox-ru;
# espeak-ng speaks any line Festival cannot. sox then gives each speaker its own colour: Mum and Granny warm, Dad and
# Grandpa lower, Hippo and Wobbo a bright child's pitch. Voice files no table names are removed, so the folders hold
# exactly the tables. The same tables always give the same files.
# Needs: apt-get install festival festvox-us-slt-hts festvox-ru espeak-ng sox vorbis-tools
# Usage: tools/audio/make-voices.sh [-j JOBS]
set -euo pipefail
cd "$(dirname "$0")/../.."

jobs=2
if [[ "${1:-}" == "-j" && -n "${2:-}" ]]; then jobs=$2; fi

voices=content/Sounds/MultiLanguage
shared=content/Sounds/NonLanguage
mkdir -p "$voices/English" "$voices/Russian" "$shared"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export work

# The sox effects that turn the two base voices (a woman's English, a man's Russian) into each speaker.
shape() {
    case "$1/$2" in
        mum/English) echo "pitch 60 tempo 0.96 bass +2" ;;
        mum/Russian) echo "pitch 620 tempo 0.96 bass +1" ;;
        dad/English) echo "pitch -420 tempo 0.98 bass +3" ;;
        dad/Russian) echo "pitch -40 tempo 0.98 bass +2" ;;
        hippo/English) echo "pitch 560 tempo 1.04" ;;
        hippo/Russian) echo "pitch 1000 tempo 1.04" ;;
        wobbo/English) echo "pitch 440 tempo 1.07" ;;
        wobbo/Russian) echo "pitch 880 tempo 1.07" ;;
        granny/English) echo "pitch -60 tempo 0.9 bass +2" ;;
        granny/Russian) echo "pitch 480 tempo 0.9 bass +1" ;;
        grandpa/English) echo "pitch -620 tempo 0.9 bass +3" ;;
        grandpa/Russian) echo "pitch -200 tempo 0.9 bass +2" ;;
        cashier/English) echo "pitch 160 tempo 0.98" ;;
        cashier/Russian) echo "pitch 680 tempo 0.98" ;;
    esac
}
export -f shape

# Small mono files: 22 050 Hz, modest quality, a serial number taken from the clip's name so reruns match.
encode() {
    local serial
    serial=$(printf '%s' "$2" | cksum | cut -d' ' -f1)
    oggenc --quiet --quality 1 --serial "$serial" --discard-comments -o "$3" "$1"
}
export -f encode

speak() {
    local clip=$1 voice=$2 language=$3 text=$4
    local dir="$work/$language-$(printf '%s' "$clip" | cksum | cut -d' ' -f1)"
    mkdir -p "$dir"
    local festival_voice espeak_voice
    if [[ "$language" == English ]]; then
        festival_voice=voice_cmu_us_slt_arctic_hts espeak_voice=en-us+f3
        printf '%s\n' "$text" > "$dir/text"
    else
        festival_voice=voice_msu_ru_nsh_clunits espeak_voice=ru+m3
        # The Russian voice's letter rules know neither quotes nor the letter yo.
        printf '%s\n' "$text" | sed 's/[«»"]//g; s/ё/е/g; s/Ё/Е/g' > "$dir/text"
    fi
    if ! text2wave -eval "($festival_voice)" -o "$dir/raw.wav" "$dir/text" > "$dir/log" 2>&1 ||
        [[ ! -s "$dir/raw.wav" ]] ||
        (( $(soxi -s "$dir/raw.wav" 2>/dev/null || echo 0) < 4000 )); then
        echo "make-voices: Festival could not say $language $clip, espeak-ng speaks it" >&2
        espeak-ng -v "$espeak_voice" -s 150 -w "$dir/raw.wav" "$text"
    fi
    # shellcheck disable=SC2046
    sox -D "$dir/raw.wav" -r 22050 -c 1 -b 16 "$dir/trimmed.wav" $(shape "$voice" "$language") \
        silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse norm -2
    sox -D "$dir/trimmed.wav" "$dir/shaped.wav" fade q 0.01 -0 0.06 pad 0.05 0.1
    encode "$dir/shaped.wav" "$language/$clip" "content/Sounds/MultiLanguage/$language/$clip.ogg"
    rm -rf "$dir"
}
export -f speak

python3 tools/audio/voice-lines.py > "$work/lines.tsv"
tr '\t\n' '\0\0' < "$work/lines.tsv" | xargs -0 -n 4 -P "$jobs" bash -c 'speak "$@"' _

# Only clips of the tables stay.
for language in English Russian; do
    for file in "$voices/$language"/*.ogg; do
        [[ -e "$file" ]] || continue
        clip=$(basename "$file" .ogg)
        if ! awk -F'\t' -v c="$clip" -v l="$language" '$1 == c && $3 == l { found = 1 } END { exit !found }' "$work/lines.tsv"; then
            rm -f "$file"
        fi
    done
done

# The laughs every language shares: Wobbo's four giggles, Hippo's two, Dad's deep chuckle.
laugh() {
    local name=$1 voice=$2 pitch=$3 speed=$4 effects=$5 text=$6
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -w "$work/$name-raw.wav" "$text"
    # shellcheck disable=SC2086
    sox -D "$work/$name-raw.wav" -r 22050 -c 1 -b 16 "$work/$name.wav" $effects norm -3 fade q 0.01 -0 0.05
    encode "$work/$name.wav" "laugh/$name" "$shared/$name.ogg"
}
laugh laught_G_1 en+m3 75 240 "pitch 650 tempo 1.1" "hee hee hee!"
laugh laught_G_2 en+m3 70 230 "pitch 600 tempo 1.1" "ha ha ha ha!"
laugh laught_G_3 en+m3 80 250 "pitch 700 tempo 1.15" "hee hee, ha ha!"
laugh laught_G_4 en+m3 70 220 "pitch 620 tempo 1.05" "ho ho hee hee!"
laugh laught_Hippo_1 en+f4 85 250 "pitch 520 tempo 1.1" "tee hee hee!"
laugh laught_Hippo_2 en+f4 80 260 "pitch 500 tempo 1.15" "hee hee hee hee!"
laugh laught_papa_1 en+m1 35 170 "pitch -200 bass +4" "ho ho ho!"
# Hippo's amazed cry at the foot of the slide.
laugh wow1 en+f4 85 190 "pitch 520 tempo 1.05" "woooow!"
